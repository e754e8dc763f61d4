// Canvas images. The second coordinate's x brightens a hovered control.
#include "Common.glsl"

VARYING vec4 vColor;
VARYING vec2 vUv;
VARYING float vGlow;
#ifdef SHADED_AT_CORNERS
// The texture's colour where each corner lies, which the canvas worked out for a middle that is one colour along each row.
VARYING vec3 vShade;
#endif

#ifdef VERTEX
uniform float _HilightButtonEffect;

void main()
{
    vColor = vertexColor();
    vUv = aUv;
    vGlow = aUv2.x;
#ifdef SHADED_AT_CORNERS
    vShade = aNormal;
#endif
#ifdef _HILIGHT
    vGlow += 0.5 * _HilightButtonEffect;
#endif
    gl_Position = toClip(worldPosition());
}
#else
// Art is mostly drawn a little smaller than it is stored; leaning to the larger level keeps outlines crisp.
const float SHARPNESS = -0.6;

void main()
{
#ifdef SHADED_AT_CORNERS
    vec4 color = vColor * vec4(vShade, 1.0);
#else
    vec4 color = vColor * texture(_MainTex, vUv, SHARPNESS);
#endif
    fragColor = vec4(color.rgb * (1.0 + vGlow), color.a);
}
#endif
