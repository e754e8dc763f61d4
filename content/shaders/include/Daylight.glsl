// The colour of the hour, as it falls on things.
#include "Common.glsl"

uniform vec4 _AmbientDayColor = vec4(1.0);
uniform float _Overcast = 0.0; // 1 under rain clouds

// The grey-blue that rain clouds leave of the light.
const vec3 OVERCAST = vec3(0.8, 0.84, 0.92);

// 0 from dawn to dusk, 1 at night and in caves.
float darkness(vec3 hour) { return saturate((0.95 - hour.r) / 0.42); }

// At full strength the hour's colour would turn grass to mud, so it is paled by day and cooled to moonlight at night. Even a cave
// keeps enough light to find the way by. Rain clouds dim and cool whatever the hour, but never below that.
vec3 daylight(vec3 hour)
{
    vec3 paled = mix(vec3(max(hour.r, hour.b)), hour, 0.62);
    vec3 clouded = paled * mix(vec3(1.0), vec3(0.6, 0.85, 0.95), darkness(hour)) * mix(vec3(1.0), OVERCAST, _Overcast);
    return max(clouded, vec3(0.2, 0.22, 0.34));
}

// The daylight of the ambient light and of the sun, and the ambient light's darkness, are the same for a whole draw: the device works
// them out once for it, step for step as above, rather than each corner or pixel anew.
uniform vec3 _AmbientDaylight;
uniform vec3 _SunDaylight;
uniform float _AmbientDarkness;

vec3 ambientDaylight() { return _AmbientDaylight; }
vec3 sunDaylight() { return _SunDaylight; }
float ambientDarkness() { return _AmbientDarkness; }
