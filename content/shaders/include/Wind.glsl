// The second UV's y says how much of the wind a vertex takes. A shader for what never takes any, such as the ground or a character's
// parts, defines STILL: a processor drawing works a corner's sway out whatever it takes, and the three waves cost a corner a tenth
// of its work.
#include "Common.glsl"

#ifdef VERTEX
vec3 swayedPosition()
{
#ifdef STILL
    return worldPosition();
#else
    vec3 world = worldPosition();
    float phase = _Time * 1.3 + world.x * 0.45 + world.z * 0.3;
    return world + vec3(sin(phase), 0.35 * sin(phase * 1.9 + world.z), 0.6 * cos(phase * 0.8)) * (0.06 * aUv2.y);
#endif
}
#endif
