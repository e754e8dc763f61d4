// Shallows and lapping foam, on a strip whose v runs from 0 at the land to 1 in open water.
// A strip whose triangles are all small, as a shore's and a hull's skirt are, takes its cloud shadows at its corners, as the water does,
// and at the lowest level its sun's shadows too: the sun lights so little of the foam that a shadow on it is faint at best.
#ifdef SMALL_TRIANGLES
#define PROJECTION_AT_CORNERS
#define SMALL_FACES
#endif
#include "Lighting.glsl"

VARYING vec4 vColor;
VARYING vec3 vShore; // world x and z, and v
VARYING vec3 vFill;
#ifdef PROJECTED_PER_VERTEX
VARYING vec3 vSun;
#endif

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition(), up = vec3(0.0, 1.0, 0.0);
    vColor = vertexColor();
    vShore = vec3(world.xz, aUv.y);
    vFill = fillLight(up) + 0.8 * sunLight(up);
#ifdef PROJECTED_PER_VERTEX
    vSun = vec3(0.08) * _SunColor.rgb;
    prepareLighting(world, up, vFill, vSun);
#else
    prepareLighting(world, up);
#endif
    gl_Position = toClip(world);
}
#else
void main()
{
    float scallop = sin(vShore.x * 3.1 + sin(vShore.y * 1.7) + _Time * 0.6) * sin(vShore.y * 2.7 - _Time * 0.5);
    float offshore = vShore.z + 0.045 * scallop;
    float edge = 1.0 - smoothstep(0.0, 0.025, offshore - 0.17 - 0.05 * sin(_Time * 1.3));
    float travel = fract(_Time * 0.2);
    float wave = (1.0 - smoothstep(0.02, 0.04, abs(offshore - mix(0.85, 0.15, travel)))) * travel;
    float foam = max(edge, wave);
    vec4 water = vec4(vColor.rgb, vColor.a * (1.0 - smoothstep(0.2, 1.0, vShore.z)));
#ifdef PROJECTED_PER_VERTEX
    vec3 light = totalLight(vFill, vSun);
#else
    vec3 light = totalLight(vFill, vec3(0.08) * _SunColor.rgb);
#endif
    fragColor = mix(water, vec4(1.0, 1.0, 1.0, 0.95), foam) * vec4(light, 1.0);
}
#endif
