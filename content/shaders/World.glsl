// Props and scenery: vertex colour, times a texture for the few that have one.
// A mesh whose triangles are all small, as most props' are, is drawn with SMALL_TRIANGLES, and takes its cloud shadows at its corners;
// one whose triangles are tiny also takes its sun's shadows there at the lowest level. What others stand on, a pier's planks or a
// deck, has longer triangles, and keeps its read at each pixel.
#ifdef SMALL_TRIANGLES
#define PROJECTION_AT_CORNERS
#endif
#ifdef TINY_TRIANGLES
#define SMALL_FACES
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
