// Characters: the clothing texture lies over skin, which shows where the texture is transparent. Their parts are small, so they take
// their cloud shadows at their corners, and at the lowest level their sun's shadows too.
#define PROJECTION_AT_CORNERS
#define SMALL_FACES
#define ALBEDO_BY_CORNERS
// A character's parts never sway.
#define STILL
// At the lowest level every program is drawn as if highlighted and fading, with amounts that are nothing unless a look sets them.
#pragma always(FACTORS_AT_CORNERS: _HILIGHT _FADE_EFFECT)
#include "Solid.glsl"

uniform vec4 _SkinColor = vec4(1.0);

#ifndef VERTEX
vec4 albedo()
{
    vec4 clothing = texture(_MainTex, vUv);
    return corners() * vec4(mix(_SkinColor.rgb, clothing.rgb, clothing.a), 1.0);
}
#endif
