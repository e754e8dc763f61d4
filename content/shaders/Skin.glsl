// Characters: the clothing texture lies over skin, which shows where the texture is transparent. Their parts are small, so they take
// their cloud shadows at their corners, and at the lowest level their sun's shadows too.
#define PROJECTION_AT_CORNERS
#define SMALL_FACES
#define ALBEDO_BY_CORNERS
// A character's corners are opaque: only a fade makes a body see-through.
#define OPAQUE_CORNERS
// A part wears one column of its outfit, so its u is the same at each corner of a triangle, and the uv passes on as one number.
#define PACKED_UV
// A character's parts never sway.
#define STILL
// At the lowest level every program is drawn as if highlighted and fading, with amounts that are nothing unless a look sets them.
#pragma always(FACTORS_AT_CORNERS: _HILIGHT _FADE_EFFECT)
#include "Solid.glsl"

uniform vec4 _SkinColor = vec4(1.0);

// The column in the number's whole fours, and v, a part's height as it was modelled, which lies within two units of nought, in what is
// left over.
const float COLUMN_SPAN = 4.0, HEIGHT_REACH = 2.0;

#ifdef VERTEX
float packUv(vec2 uv) { return floor(uv.x * float(textureSize(_MainTex, 0).x)) * COLUMN_SPAN + (uv.y + HEIGHT_REACH); }
#else
// The middle of the column, which a picture of whole columns read at its nearest texel gives whole.
vec2 unpackUv(float folded)
{
    float column = floor(folded / COLUMN_SPAN);
    return vec2((column + 0.5) / float(textureSize(_MainTex, 0).x), folded - column * COLUMN_SPAN - HEIGHT_REACH);
}

vec4 albedo()
{
    vec4 clothing = texture(_MainTex, unpackUv(vUv));
    return corners() * vec4(mix(_SkinColor.rgb, clothing.rgb, clothing.a), 1.0);
}
#endif
