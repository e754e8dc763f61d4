// Floors, cliffs and walls: an atlas, darkened or brightened by vertex colours in which mid-grey changes nothing.
#include "Solid.glsl"

#ifndef VERTEX
vec4 albedo() { return vec4(vColor.rgb * 2.0, 1.0) * texture(_MainTex, vUv); }
#endif
