// A hull in its owner's colours: a vertex's u is 1, 2 or 3 for one of the three paints, or 0 to keep its own colour.
// A hull whose triangles are all small takes its cloud shadows at its corners, as the props do, and one whose triangles are tiny
// its sun's too at the lowest level.
#ifdef SMALL_TRIANGLES
#define PROJECTION_AT_CORNERS
#endif
#ifdef TINY_TRIANGLES
#define SMALL_FACES
#endif
#define ALBEDO_BY_CORNERS
#include "Solid.glsl"

uniform vec4 _Color1 = vec4(1.0);
uniform vec4 _Color2 = vec4(1.0);
uniform vec4 _Color3 = vec4(1.0);

#ifndef VERTEX
vec4 albedo() { return corners() * (vUv.x < 0.5 ? vec4(1.0) : vUv.x < 1.5 ? _Color1 : vUv.x < 2.5 ? _Color2 : _Color3); }
#endif
