// An island on the sea map, which pales into the mist the longer it goes unvisited, and the banks of cloud over locked seas.
// A whole island in the sun would wash out under a person's glow.
#define HILIGHT_STRENGTH 0.35
// An island or a bank of cloud is small against the cloud shadows that drift over the sea.
#define PROJECTION_AT_CORNERS
#include "Solid.glsl"

uniform float _MapFadeAmount = 1.0;
uniform float _AnimRatio;

#ifndef VERTEX
vec4 albedo() { return vec4(mix(vColor.rgb, vec3(0.82, 0.9, 0.95), 0.4 * (1.0 - _MapFadeAmount) * (1.0 - _AnimRatio)), vColor.a); }
#endif
