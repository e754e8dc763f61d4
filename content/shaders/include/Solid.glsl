// A lit surface that can sway, glow at night, be highlighted and fade. The including shader defines albedo().
#include "Lighting.glsl"
#include "Wind.glsl"

uniform float _HilightAmount;

// How far a highlight lifts the colour; a shader for something large and sunlit sets less before including this.
#ifndef HILIGHT_STRENGTH
#define HILIGHT_STRENGTH 1.0
#endif
uniform float _FadeAlpha = 1.0;
// A second fade, owned by whatever makes a body leave, so that it and a highlight's fade never overwrite each other.
uniform float _Transparency = 1.0;

VARYING vec4 vColor;
VARYING vec2 vUv;
VARYING vec3 vFill;
#ifdef PROJECTED_PER_VERTEX
// The light is then a sum of what a shadow dims and what it doesn't, so the glow is worked into both at the corners.
VARYING vec3 vSun;
#else
VARYING vec4 vSunAndGlow;
#endif
#ifdef DAPPLED
// Broad warm and cool patches, -1 to 1, that hide the repeat of an atlas. They are metres across, so the corners of each cell give
// them whole.
VARYING float vWarmth;
#endif

#ifdef VERTEX
void main()
{
    vec3 world = swayedPosition(), normal = worldNormal();
    vColor = vertexColor();
    vUv = mainUv();
#ifdef DAPPLED
    vWarmth = sin(world.x * 0.53 + 1.7 * sin(world.z * 0.31)) * sin(world.z * 0.47 + 1.5 * sin(world.x * 0.23));
#endif
    vec3 fill = fillLight(normal), sun = sunLight(normal);
    float glow = aUv2.x * max(0.35 + _NightLightColor.a, darkness(_AmbientDayColor.rgb));
    prepareLighting(world, normal, fill, sun);
#ifdef PROJECTED_PER_VERTEX
    vFill = mix(fill, vec3(1.15), glow);
    vSun = sun * (1.0 - glow);
#else
    vFill = fill;
    vSunAndGlow = vec4(sun, glow);
#endif
    gl_Position = toClip(world);
}
#else
vec4 albedo();

void main()
{
    vec4 surface = albedo();
#ifdef CUTOUT
    if (surface.a < 0.5) discard;
#endif
#ifdef PROJECTED_PER_VERTEX
    vec3 color = surface.rgb * totalLight(vFill, vSun);
#else
    vec3 color = surface.rgb * mix(totalLight(vFill, vSunAndGlow.rgb), vec3(1.15), vSunAndGlow.a);
#endif
#ifdef _HILIGHT
    color += vec3(0.42, 0.36, 0.2) * (HILIGHT_STRENGTH * _HilightAmount);
#endif
#ifdef _FADE_EFFECT
    surface.a *= _FadeAlpha * _Transparency;
#endif
    fragColor = vec4(color, surface.a);
}
#endif
