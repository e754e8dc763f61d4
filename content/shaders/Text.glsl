// Glyphs from a distance field in the texture's alpha. The second coordinate's x thickens them into an outline.
#include "Common.glsl"

VARYING vec4 vColor;
VARYING vec2 vUv;
VARYING float vThickening;

#ifdef VERTEX
void main()
{
    vColor = vertexColor();
    vUv = aUv;
    vThickening = aUv2.x;
    gl_Position = toClip(worldPosition());
}
#else
// Texels from alpha 0 to alpha 1: twice GlyphAtlas.Spread.
const float FIELD_RANGE = 18.0;

void main()
{
    vec2 texel = vUv * vec2(textureSize(_MainTex, 0));
    float texelsPerPixel = 0.5 * (length(dFdx(texel)) + length(dFdy(texel)));
    float field = texture(_MainTex, vUv).a;
    float pixelsInside = (field - 0.5 + vThickening) * FIELD_RANGE / max(texelsPerPixel, 1e-4);

    // Tiny text blurs wider than the field reaches, which would show each glyph's quad.
    float coverage = saturate(pixelsInside + 0.5) * saturate(field * 16.0);
    fragColor = vec4(vColor.rgb, vColor.a * coverage);
}
#endif
