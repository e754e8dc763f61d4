// A lit surface that can sway, glow at night, be highlighted and fade. The including shader defines albedo(), and NEVER_GLOWS where
// no corner of what it draws glows, so that its corners leave the glow out.
// One whose albedo is the corners' colour, corners(), times what varies within a triangle defines ALBEDO_BY_CORNERS; if that colour is
// more than the vertex's, it also defines OWN_CORNER_COLOR and cornerColor(). COLOR_IN_LIGHT then works their colour into the light
// at the corners, so that a pixel has one colour fewer to follow across the triangle. It can wherever the light is the corners' sum
// of what a shadow dims and what it doesn't, times what is projected at each pixel: not where a pixel adds a glow of its own. One whose
// corners' colour is always opaque then also defines OPAQUE_CORNERS, and its pixels follow one value fewer.
#if defined(COLOR_IN_LIGHT) && defined(ALBEDO_BY_CORNERS)
#define SHARES_SUN
#endif
#include "Lighting.glsl"
#include "Wind.glsl"

#if defined(COLOR_IN_LIGHT) && defined(ALBEDO_BY_CORNERS)
#if defined(PROJECTED_PER_VERTEX) || !(defined(LIGHTING_TEXTURE) || defined(LIGHTING_TEXTURE_ADDITIVE))
#define LIGHT_COLORED
#endif
#endif

// A shader may have every program of the lowest level drawn as if highlighted and fading (a #pragma of its own names which), their
// amounts values that are nothing unless a look sets them: a program more for each look would cost the driver as much memory as the
// plain one. So a pixel need not pay for them, the corners carry them where they can: the highlight where the corners' colour in
// their light is all a pixel's colour (the including shader then defines CORNERS_ALONE) and the pixel only adds to that light, the
// fade where the corners carry an alpha and no cutout is taken from it. Where the sun is passed on as a share of the corners' light,
// a highlight in that light would be taken into the share and tint the sun with its own warm hue, so the pixel adds it.
#if defined(FACTORS_AT_CORNERS) && defined(LIGHT_COLORED)
#if defined(_HILIGHT) && defined(CORNERS_ALONE) && !defined(SUN_AS_SHARE)
#define HILIGHT_AT_CORNERS
#endif
#if defined(_FADE_EFFECT) && !defined(OPAQUE_CORNERS) && !defined(CUTOUT)
#define FADE_AT_CORNERS
#endif
#endif

uniform float _HilightAmount;

// How far a highlight lifts the colour; a shader for something large and sunlit sets less before including this.
#ifndef HILIGHT_STRENGTH
#define HILIGHT_STRENGTH 1.0
#endif
const vec3 HILIGHT_COLOR = vec3(0.42, 0.36, 0.2);
uniform float _FadeAlpha = 1.0;
// A second fade, owned by whatever makes a body leave, so that it and a highlight's fade never overwrite each other.
uniform float _Transparency = 1.0;

// Where the corners also carry their shadow, or nothing is shadowed, a pixel only adds the two lights that its corners pass on:
// they then pass on their sum alone, in vFill, and a pixel follows three values fewer.
#if defined(LIGHT_COLORED) && defined(PROJECTED_PER_VERTEX) && (defined(SHADOWED_PER_VERTEX) || !defined(SHADOWS))
#define LIGHT_SUMMED
#endif

#ifdef PACKED_UV
// The including shader packs both of the uv's coordinates into one number, packUv(), and takes them apart at each pixel.
VARYING float vUv;
#else
VARYING vec2 vUv;
#endif
#if defined(LIGHT_COLORED) && defined(OPAQUE_CORNERS)
VARYING vec3 vFill; // the corners' colour in the light that no shadow dims, whose alpha is always 1
#elif defined(LIGHT_COLORED)
VARYING vec4 vFill; // the corners' colour in the light that no shadow dims, and their alpha
#else
VARYING vec4 vColor;
VARYING vec3 vFill;
#endif
#if defined(LIGHT_SUMMED) || defined(SUN_AS_SHARE)
#elif defined(PROJECTED_PER_VERTEX) || defined(LIGHT_COLORED)
// The light is then a sum of what a shadow dims and what it doesn't, so the glow is worked into both at the corners.
VARYING vec3 vSun;
#else
VARYING vec4 vSunAndGlow;
#endif
#if defined(DAPPLED) && !defined(LIGHT_COLORED)
// Broad warm and cool patches, -1 to 1, that hide the repeat of an atlas. They are metres across, so the corners of each cell give
// them whole.
VARYING float vWarmth;
#endif

#ifdef VERTEX
#ifdef DAPPLED
float warmth(vec3 world) { return sin(world.x * 0.53 + 1.7 * sin(world.z * 0.31)) * sin(world.z * 0.47 + 1.5 * sin(world.x * 0.23)); }
#endif

#ifdef PACKED_UV
float packUv(vec2 uv);
#endif

#ifdef LIGHT_COLORED
#ifdef OWN_CORNER_COLOR
vec4 cornerColor(vec4 color, vec3 world);
#else
vec4 cornerColor(vec4 color, vec3 world) { return color; }
#endif
#endif

void main()
{
    vec3 world = swayedPosition(), normal = worldNormal();
#ifdef PACKED_UV
    vUv = packUv(mainUv());
#else
    vUv = mainUv();
#endif
#ifndef LIGHT_COLORED
    vColor = vertexColor();
#ifdef DAPPLED
    vWarmth = warmth(world);
#endif
#endif
    vec3 fill = fillLight(normal), sun = sunLight(normal);
#ifdef NEVER_GLOWS
    const float glow = 0.0;
#else
    float glow = aUv2.x * max(0.35 + _NightLightColor.a, ambientDarkness());
#endif
    prepareLighting(world, normal, fill, sun);
#ifdef LIGHT_COLORED
    vec4 corners = cornerColor(vertexColor(), world);
    vec3 lit = corners.rgb * mix(fill, vec3(1.15), glow), sunlit = corners.rgb * sun * (1.0 - glow);
#ifdef HILIGHT_AT_CORNERS
    lit += HILIGHT_COLOR * (HILIGHT_STRENGTH * _HilightAmount);
#endif
#ifdef FADE_AT_CORNERS
    corners.a *= _FadeAlpha * _Transparency;
#endif
#ifdef LIGHT_SUMMED
    lit += sunlit;
#elif defined(SUN_AS_SHARE)
    vShadow.w = sunShare(lit, sunlit);
#else
    vSun = sunlit;
#endif
#ifdef OPAQUE_CORNERS
    vFill = lit;
#else
    vFill = vec4(lit, corners.a);
#endif
#elif defined(PROJECTED_PER_VERTEX)
    vFill = mix(fill, vec3(1.15), glow);
    vSun = sun * (1.0 - glow);
#else
    vFill = fill;
    vSunAndGlow = vec4(sun, glow);
#endif
    gl_Position = toClip(world);
}
#else
#ifdef LIGHT_COLORED
// Their colour is in the light already.
vec4 corners() { return vec4(1.0); }
#else
vec4 corners() { return vColor; }
#endif

vec4 albedo();

void main()
{
    vec4 surface = albedo();
#if defined(LIGHT_COLORED) && !defined(OPAQUE_CORNERS)
    surface.a *= vFill.a;
#endif
#ifdef CUTOUT
    if (surface.a < 0.5) discard;
#endif
#ifdef LIGHT_SUMMED
    vec3 color = surface.rgb * vFill.rgb;
#elif defined(SUN_AS_SHARE)
    vec3 color = surface.rgb * vFill.rgb * (1.0 + SUN_OVER_FILL * (vShadow.w * sunVisibility()));
#elif defined(LIGHT_COLORED)
    vec3 color = surface.rgb * totalLight(vFill.rgb, vSun);
#elif defined(PROJECTED_PER_VERTEX)
    vec3 color = surface.rgb * totalLight(vFill, vSun);
#else
    vec3 color = surface.rgb * mix(totalLight(vFill, vSunAndGlow.rgb), vec3(1.15), vSunAndGlow.a);
#endif
#if defined(_HILIGHT) && !defined(HILIGHT_AT_CORNERS)
    color += HILIGHT_COLOR * (HILIGHT_STRENGTH * _HilightAmount);
#endif
#if defined(_FADE_EFFECT) && !defined(FADE_AT_CORNERS)
    surface.a *= _FadeAlpha * _Transparency;
#endif
    fragColor = vec4(color, surface.a);
}
#endif
