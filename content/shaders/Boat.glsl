// A hull in its owner's colours: a vertex's u is 1, 2 or 3 for one of the three paints, or 0 to keep its own colour.
// A hull whose triangles are all small takes its cloud shadows at its corners, as the props do.
#ifdef SMALL_TRIANGLES
#define PROJECTION_AT_CORNERS
#endif
// A face is of one paint all over, so where the corners carry the colour in their light, they carry the paint too.
#define ALBEDO_BY_CORNERS
#define OWN_CORNER_COLOR
#define CORNERS_ALONE
// At the lowest level every program is drawn as if highlighted and fading, with amounts that are nothing unless a look sets them.
#pragma always(FACTORS_AT_CORNERS: _HILIGHT _FADE_EFFECT)
#include "Solid.glsl"

uniform vec4 _Color1 = vec4(1.0);
uniform vec4 _Color2 = vec4(1.0);
uniform vec4 _Color3 = vec4(1.0);

vec4 paint(float u) { return u < 0.5 ? vec4(1.0) : u < 1.5 ? _Color1 : u < 2.5 ? _Color2 : _Color3; }

#ifdef VERTEX
#ifdef LIGHT_COLORED
vec4 cornerColor(vec4 color, vec3 world) { return color * paint(mainUv().x); }
#endif
#else
#ifdef LIGHT_COLORED
vec4 albedo() { return corners(); }
#else
vec4 albedo() { return corners() * paint(vUv.x); }
#endif
#endif
