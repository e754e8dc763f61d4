// Props and scenery: vertex colour, times a texture for the few that have one.
// A mesh whose triangles are all small, as most props' are, is drawn with SMALL_TRIANGLES, and takes its cloud shadows at its corners.
// The sun's shadows a prop reads at each pixel, however small its faces: a processor drawing spends less on a read at the pixels of a
// small face than on handing a read's answer on from its corners.
#ifdef SMALL_TRIANGLES
#define PROJECTION_AT_CORNERS
#endif
#define ALBEDO_BY_CORNERS
#ifndef TEXTURED
#define CORNERS_ALONE
#endif
// At the lowest level every program is drawn as if highlighted and fading, with amounts that are nothing unless a look sets them.
#pragma always(FACTORS_AT_CORNERS: _HILIGHT _FADE_EFFECT)
#include "Solid.glsl"

#ifndef VERTEX
vec4 albedo()
{
#ifdef TEXTURED
    return corners() * texture(_MainTex, vUv);
#else
    return corners();
#endif
}
#endif
