// The open sea, on the map and under the boat: light on the crests, deep in the troughs, and hazy towards the horizon.
// Cloud shadows over the sea are hundreds of units across, far broader than the cells of its meshes.
#define PROJECTION_AT_CORNERS
#include "Lighting.glsl"
#include "Swell.glsl"

uniform float _AnimRatio;
uniform vec4 _WorldMapOffset;
uniform vec4 _CrestColor;
uniform vec4 _TroughColor;
uniform vec4 _HazeColor;
// A tile that is opening fades from the dark of locked waters.
uniform float _FloatFadeInPerc;
uniform vec4 _FadeFromColor;

VARYING vec4 vColor;
// How much a crest foams, and how far the haze has covered the sea: both change smoothly over a cell.
VARYING vec2 vCrestAndHaze;
VARYING vec3 vFill;
VARYING vec3 vSun;
// Both ripple layers drift evenly across the surface, so their coordinates are worked out at the corners.
VARYING vec4 vRipples;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition();
#ifdef WAVES
    vec3 water = swell(world.xz);
    world.y += water.x;
    // The swell is long and low, so its slopes are overstated.
    vec3 normal = normalize(vec3(-4.0 * water.y, 1.0, -4.0 * water.z));
    vColor = vec4(mix(_Color.rgb, world.y > 0.0 ? _CrestColor.rgb : _TroughColor.rgb, saturate(abs(world.y) / 11.0)), 1.0);
#else
    vec3 normal = vec3(0.0, 1.0, 0.0);
    vColor = vertexColor();
#endif
#ifdef FADE_IN
    vColor.rgb = mix(_FadeFromColor.rgb, vColor.rgb, _FloatFadeInPerc);
#endif
    vFill = fillLight(normal) + 0.5 * sunLight(normal);
    vSun = 0.4 * sunLight(normal);
    prepareLighting(world, normal, vFill, vSun);
    gl_Position = toClip(world);
    vCrestAndHaze = vec2(saturate(world.y / 16.0), 0.7 * smoothstep(200.0, 1700.0, distance(world.xz, _CameraPosition.xz)));
    vec2 place = (world.xz + _WorldMapOffset.xz) * 0.045;
    vRipples = vec4(place.yx * 0.19 - _Time * vec2(0.006, 0.009), place * 0.33 + _Time * vec2(0.009, 0.006));
}
#else
void main()
{
    vec2 swell = texture(_MainTex, vRipples.xy).rg;
    float lines = texture(_MainTex, vRipples.zw + swell.g * 0.08).r;
    float foam = smoothstep(0.55, 0.75, lines * (swell.r + vCrestAndHaze.x));
    vec3 color = vColor.rgb * (0.93 + 0.14 * swell.g) + vec3(0.07, 0.1, 0.09) * lines * swell.g + mix(0.14, 0.34, _AnimRatio) * foam;
    fragColor = vec4(mix(color, _HazeColor.rgb, vCrestAndHaze.y) * totalLight(vFill, vSun), vColor.a);
}
#endif
