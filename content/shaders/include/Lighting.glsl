// A warm sun, a cool fill, shadows, and what the time of day projects from above: cloud shadows or a lantern's glow.
#include "Daylight.glsl"

uniform vec3 _ToSun = vec3(0.32, 0.77, -0.56);
uniform vec4 _SunColor = vec4(1.0);
uniform vec4 _NightLightColor = vec4(1.0, 1.0, 0.5, 0.0);
uniform mat4 _CloudMatrix = mat4(1.0);
uniform sampler2D _ScrollTex;

const vec3 SUNLIGHT = vec3(0.42, 0.35, 0.22);
const vec3 SKY_FILL = vec3(0.70, 0.75, 0.85);
const vec3 GROUND_FILL = vec3(0.78, 0.73, 0.69);

// A shader whose triangles are all small against the clouds (the ground's 1 m cells, characters' parts, small props) defines
// PROJECTION_AT_CORNERS: cloud shadows are soft and metres wide, so the corners carry them whole. A lantern's glow keeps its read
// at every pixel, round its bright middle, and so does anything with broad faces, such as a fighting stage's floor.
#if defined(PROJECTION_AT_CORNERS) && !defined(LIGHTING_TEXTURE)
#define PROJECTED_PER_VERTEX
#else
VARYING vec2 vProjectedUv;
#endif

// Where the lowest level reads detail at the corners, they work the clouds' shadows out from where they lie rather than read them
// from the picture, a read that took about a third of a prop's corner work on a processor drawing: three crossing waves in the
// picture's units, drifting with it, whose crests meet in soft patches about as wide, as far apart and as dark as its clouds.
// _CloudLight is the light where no cloud is, and how much of it a cloud takes at its middle: as the picture, white with grey
// clouds, or white alone where the light is plain. Clouds that add light rather than take it keep their picture, and so does a
// shader that defines PICTURED_CLOUDS, as the map's, whose wide views would show the waves' repeat.
#if defined(PROJECTED_PER_VERTEX) && defined(DETAIL_AT_CORNERS) && !defined(LIGHTING_TEXTURE_ADDITIVE) && !defined(PICTURED_CLOUDS)
#define CLOUDS_WORKED_OUT
uniform vec4 _CloudLight = vec4(1.0, 0.0, 0.0, 0.0);
#endif

// A shader whose faces are all smaller than a shadow that may fall on them (characters' parts) defines SMALL_FACES.
// Where the lowest level reads detail at the corners, their shadow is read there too, and goes into the sun they pass on: softer,
// but still there. The ground and whatever else things stand on keep the read at each pixel.
#if defined(SHADOWS) && defined(SMALL_FACES) && defined(DETAIL_AT_CORNERS)
#define SHADOWED_PER_VERTEX
#endif

// Where the lowest level works what scales a whole face alike into its corners, and the corners carry what is projected, the shadows'
// fade with distance goes into the light they pass on too: the part of the sun that the fade leaves unshadowed joins the fill, so that
// a pixel follows only where it lies on the map. Only a face that crosses the fade's far edge looks any different.
#if defined(SHADOWS) && defined(FACTORS_AT_CORNERS) && defined(PROJECTED_PER_VERTEX) && !defined(SHADOWED_PER_VERTEX)
#define SHADOW_FADE_AT_CORNERS
#endif

// A surface whose corners pass on its colour in its light (SHARES_SUN) passes the sun on as a share of the light that no shadow dims,
// where the fade leaves a pixel only its place on the map to follow: one number, which rides with that place, so that each pixel
// follows two sets of four values rather than three. The share's hue is the sun's over the sky's fill, as a face turned up takes
// them, so flat ground is lit as before; a face turned aside takes some of the ground's fill too, and the sun's part of its light
// keeps its strength but is a few hundredths warmer.
#if defined(SHARES_SUN) && defined(SHADOW_FADE_AT_CORNERS)
#define SUN_AS_SHARE
const vec3 SUN_OVER_FILL = SUNLIGHT / SKY_FILL;
#endif

#ifdef SHADOWS
uniform sampler2DShadow _ShadowMap;
uniform mat4 _WorldToShadow;
uniform vec3 _ShadowTexel; // x in the map, y in the world
uniform float _ShadowDistance;
#ifdef SUN_AS_SHARE
VARYING vec4 vShadow; // w is the sun's share of the light that no shadow dims
#elif defined(SHADOW_FADE_AT_CORNERS)
VARYING vec3 vShadow;
#elif !defined(SHADOWED_PER_VERTEX)
VARYING vec4 vShadow; // w is the strength, which fades with distance
#endif
#endif

#ifdef VERTEX
vec3 fillLight(vec3 normal) { return mix(GROUND_FILL, SKY_FILL, normal.y * 0.5 + 0.5) * ambientDaylight(); }

// Under rain clouds the sun is a glow through them, and its shadows are faint.
vec3 sunLight(vec3 normal)
{
    return SUNLIGHT * sunDaylight() * saturate(dot(normal, _ToSun) * 1.15) * (1.0 - 0.5 * _Overcast);
}

#ifdef CLOUDS_WORKED_OUT
// 0 in a wave's troughs and 1 on its crests, from its phase in turns; its slope breaks only in the troughs, where no cloud shows.
float cloudCrest(float turns)
{
    float f = fract(turns);
    return 4.0 * f * (1.0 - f);
}

// As cloudCrest, but smooth all round, for bending the waves.
float cloudBend(float turns)
{
    float f = fract(turns);
    f *= 1.0 - f;
    return 16.0 * f * f;
}

// The clouds' place is in the picture's units, one repeat of it across; the waves are two fifths to three fifths of that apart,
// bent by a fourth so that their crests make patches of many shapes rather than rows.
float cloudLight(vec2 place)
{
    float bend = cloudBend(dot(place, vec2(0.9, 0.6)));
    float crests = cloudCrest(dot(place, vec2(1.7, 0.8)) + 0.45 * bend) + cloudCrest(dot(place, vec2(-1.1, 1.6)) + 0.37 - 0.3 * bend)
        + cloudCrest(dot(place, vec2(0.5, -1.9)) + 0.71);
    return _CloudLight.x - _CloudLight.y * smoothstep(2.45, 2.85, crests);
}
#endif

// Where the corners carry what is projected, it goes into the light they pass on: the fill gains a lantern's glow, or the sun
// what the clouds leave of it, so that a pixel only reads its shadow.
void prepareLighting(vec3 world, vec3 normal, inout vec3 fill, inout vec3 sun)
{
#ifdef PROJECTED_PER_VERTEX
#ifdef CLOUDS_WORKED_OUT
    vec3 projected = vec3(cloudLight((_CloudMatrix * vec4(world, 1.0)).xz));
#else
    vec3 projected = textureLod(_ScrollTex, (_CloudMatrix * vec4(world, 1.0)).xz, 0.0).rgb;
#endif
#ifdef LIGHTING_TEXTURE_ADDITIVE
    fill += projected;
#else
    sun *= projected;
#endif
#else
    vProjectedUv = (_CloudMatrix * vec4(world, 1.0)).xz;
#endif
#ifdef SHADOWS
    // Looking the shadow up a little off the surface keeps the surface from shadowing itself. A shader whose normals are not its
    // faces' defines LIFTS_TO_SUN, and looks it up towards the sun alone, a little further than a face turned to the sun is lifted.
#ifdef LIFTS_TO_SUN
    vec3 lift = _ToSun * 4.0;
#else
    vec3 lift = normal * 1.8 + _ToSun;
#endif
    vec4 shadow = vec4((_WorldToShadow * vec4(world + lift * _ShadowTexel.y, 1.0)).xyz,
        (1.0 - toClip(world).w / _ShadowDistance) * 6.0);
#ifdef SHADOWED_PER_VERTEX
    sun *= mix(1.0, textureLod(_ShadowMap, shadow.xyz, 0.0), saturate(shadow.w));
#elif defined(SHADOW_FADE_AT_CORNERS)
    float strength = saturate(shadow.w);
    fill += sun * (1.0 - strength);
    sun *= strength;
    vShadow.xyz = shadow.xyz;
#else
    vShadow = shadow;
#endif
#endif
}

#ifdef SUN_AS_SHARE
// How much of the sun's hue, times the light that no shadow dims, makes the sun's light: as bright as the sun, summed over red,
// green and blue.
float sunShare(vec3 lit, vec3 sunlit) { return (sunlit.r + sunlit.g + sunlit.b) / max(dot(lit, SUN_OVER_FILL), 1e-6); }
#endif

#ifndef PROJECTED_PER_VERTEX
// Where each pixel reads what is projected, the light at the corners is left as it is.
void prepareLighting(vec3 world, vec3 normal)
{
    vec3 fill = vec3(0.0), sun = vec3(0.0);
    prepareLighting(world, normal, fill, sun);
}
#endif
#else
float sunVisibility()
{
#if defined(SHADOWS) && !defined(SHADOWED_PER_VERTEX)
    // Past the shadows' reach the sun is whole: the fade below leaves nothing of the map's reads there. A graphics card skips the
    // four soft reads where a whole group of pixels lies past it; a processor drawing runs both sides of a branch for every pixel,
    // so one hard read is cheaper without it, and only a draw without SHADOWS leaves the read out.
#ifdef SOFT_SHADOWS
#ifndef SHADOW_FADE_AT_CORNERS
    if (vShadow.w <= 0.0)
        return 1.0;
#endif
    vec3 a = vec3(0.5, 1.2, 0.0) * _ShadowTexel.x, b = vec3(1.2, -0.5, 0.0) * _ShadowTexel.x;
    float lit = 0.25 * (texture(_ShadowMap, vShadow.xyz + a) + texture(_ShadowMap, vShadow.xyz - a)
        + texture(_ShadowMap, vShadow.xyz + b) + texture(_ShadowMap, vShadow.xyz - b));
#else
    float lit = texture(_ShadowMap, vShadow.xyz);
#endif
#ifdef SHADOW_FADE_AT_CORNERS
    return lit;
#else
    return mix(1.0, lit, saturate(vShadow.w));
#endif
#else
    return 1.0;
#endif
}

vec3 totalLight(vec3 fill, vec3 sun)
{
#ifdef PROJECTED_PER_VERTEX
    return fill + sun * sunVisibility();
#else
    // Clouds and a lantern's glow are always seen larger than their texels, so their largest level is the one read.
    vec3 projected = textureLod(_ScrollTex, vProjectedUv, 0.0).rgb;
    sun *= sunVisibility();
#if defined(LIGHTING_TEXTURE_ADDITIVE)
    return fill + sun + projected;
#elif defined(LIGHTING_TEXTURE)
    // A lantern makes up what the hour lacks, so it hardly shows at dusk and fills a cave.
    return fill + sun + projected * max(vec3(1.12, 0.98, 0.72) - fill - sun, 0.0);
#else
    return fill + sun * projected;
#endif
#endif
}
#endif
