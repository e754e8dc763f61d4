// An island on the sea map, which pales into the mist the longer it goes unvisited, and the banks of cloud over locked seas.
// A whole island in the sun would wash out under a person's glow.
#define HILIGHT_STRENGTH 0.35
// An island or a bank of cloud is small against the cloud shadows that drift over the sea.
#define PROJECTION_AT_CORNERS
#define PICTURED_CLOUDS
// The mist is as thick over a whole island, so where the corners carry the colour in their light, they carry the mist too.
#define ALBEDO_BY_CORNERS
#define OWN_CORNER_COLOR
// From the map's height an island's faces are a few pixels across, smaller than any shadow that falls on them, so at the lowest
// level it takes its sun's shadows at its corners, as the small props do.
#define SMALL_FACES
// Islands and banks of cloud are opaque, and so are their corners' colours.
#define OPAQUE_CORNERS
#define CORNERS_ALONE
// At the lowest level every program is drawn as if highlighted, with an amount that is nothing unless a look sets it: a fade would
// be followed at each of the map's many pixels, as the corners carry no alpha.
#pragma always(FACTORS_AT_CORNERS: _HILIGHT)
#include "Solid.glsl"

uniform float _MapFadeAmount = 1.0;
uniform float _AnimRatio;

vec4 misted(vec4 color) { return vec4(mix(color.rgb, vec3(0.82, 0.9, 0.95), 0.4 * (1.0 - _MapFadeAmount) * (1.0 - _AnimRatio)), color.a); }

#ifdef VERTEX
#ifdef LIGHT_COLORED
vec4 cornerColor(vec4 color, vec3 world) { return misted(color); }
#endif
#else
#ifdef LIGHT_COLORED
vec4 albedo() { return corners(); }
#else
vec4 albedo() { return misted(corners()); }
#endif
#endif
