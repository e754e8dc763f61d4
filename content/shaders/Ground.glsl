// Floors, cliffs and walls: a texture, darkened or brightened by vertex colours in which mid-grey changes nothing.
#define PROJECTION_AT_CORNERS
#define ALBEDO_BY_CORNERS
#define OWN_CORNER_COLOR
#define OPAQUE_CORNERS
// The ground neither sways nor glows.
#define STILL
#define NEVER_GLOWS
// Cliffs and walls stand upright, yet their normals point up with the floors', as their vertex colours carry their shading: looked up
// along that normal, their shadow was read from above the face, and striped it at each cell. They look it up towards the sun alone.
#ifndef DAPPLED
#define LIFTS_TO_SUN
#endif
#include "Solid.glsl"

// The sun's shadows do part of the work of the shading in the vertices.
#ifdef DAPPLED
const vec3 VERTEX_SHADING = vec3(0.24, 0.29, 0.6);
#else
const vec3 VERTEX_SHADING = vec3(0.42, 0.5, 0.8);
#endif

vec3 shadingBy(vec3 color) { return mix(vec3(1.0), color * 2.0, VERTEX_SHADING); }
#ifdef DAPPLED
vec3 dappled(float warmth) { return 1.0 + warmth * vec3(0.075, 0.045, 0.01); }
#endif

#ifdef ATLAS
uniform vec4 _AtlasCells;
#endif

// Where the corners carry the colour in their light, the natural ground's picture, broad areas of a colour each (grass, sand, rock),
// is read at each corner in place of each pixel: its cells then show their own colour, and the cells along a path are cut finer so
// that they show its shape. Cliffs, boards and wallpaper keep their grain.
#if defined(DETAIL_AT_CORNERS) && defined(LIGHT_COLORED) && defined(DAPPLED)
#define TEXTURE_AT_CORNERS
#endif

// A paved path's stones are too fine for its corners, so there each pixel lays them out itself: three rows of three, each row set off
// from the last, with mortar between them, over the colour that the corners read. It is how much of a corner's picture is stone, not
// the grass beside it, that says how strongly.
#if defined(TEXTURE_AT_CORNERS) && defined(PAVED) && defined(ATLAS)
#define PAVING
VARYING float vPaving;
#endif

#ifdef VERTEX
#ifdef TEXTURE_AT_CORNERS
// The texture's colour round a corner, over a few texels' width of its own cell and none of the next.
vec3 cornerTexture(vec2 uv)
{
#ifdef ATLAS
    vec2 cellTexels = vec2(textureSize(_MainTex, 0)) / _AtlasCells.xy;
    float level = max(floor(log2(min(cellTexels.x, cellTexels.y)) - 1.5), 0.0);
    vec2 margin = 0.5 * exp2(level) / cellTexels;
    uv = (floor(uv * _AtlasCells.xy) + clamp(fract(uv * _AtlasCells.xy), margin, 1.0 - margin)) / _AtlasCells.xy;
    return textureLod(_MainTex, uv, level).rgb;
#else
    return textureLod(_MainTex, uv, 3.0).rgb;
#endif
}
#endif

#ifdef LIGHT_COLORED
vec4 cornerColor(vec4 color, vec3 world)
{
    vec3 shading = shadingBy(color.rgb);
#ifdef DAPPLED
    shading *= dappled(warmth(world));
#endif
#ifdef TEXTURE_AT_CORNERS
    vec3 picture = cornerTexture(mainUv());
    shading *= picture;
#ifdef PAVING
    // Stone and mortar are greys and browns; the grass is a strong green.
    float saturation = max(max(picture.r, picture.g), picture.b) - min(min(picture.r, picture.g), picture.b);
    vPaving = saturate((0.3 - saturation) / 0.12);
#endif
#endif
    return vec4(shading, 1.0);
}
#endif
#else
#ifdef PAVING
// Lighter stones of a shade each and warm, darker mortar, round 1 over a cell, so that the corners' colour stays the paving's.
vec3 paving(vec2 cell)
{
    vec2 place = cell * 3.0;
    place.x += fract(floor(place.y) * 0.45);
    vec2 stone = floor(place), corner = max(abs(fract(place) - 0.5) - 0.26, 0.0);
    // Mortar from 0.12 to 0.18 out of a stone's rounded corner, measured squared.
    float mortar = smoothstep(0.0144, 0.0324, dot(corner, corner));
    float shade = fract(dot(mod(stone, 3.0), vec2(0.37, 0.71)));
    return mix(vec3(0.99 + 0.12 * shade), vec3(0.88, 0.78, 0.68), mortar);
}

vec4 surfaceTexture() { return vec4(mix(vec3(1.0), paving(fract(vUv * _AtlasCells.xy)), vPaving), 1.0); }
#elif defined(TEXTURE_AT_CORNERS)
vec4 surfaceTexture() { return vec4(1.0); }
#elif defined(ATLAS)
// Keeps every filtered sample inside its own cell, so that no seams appear in the distance.
vec4 surfaceTexture()
{
    vec2 size = vec2(textureSize(_MainTex, 0)), cells = _AtlasCells.xy;
    vec2 dx = dFdx(vUv * size), dy = dFdy(vUv * size);
    float footprint = max(dot(dx, dx), dot(dy, dy));
#ifdef ONE_LEVEL
    // Only the nearest level, which a processor drawing reads in half the texels: it is the level past each power of four of the
    // footprint, and the margin is half a texel of it.
    vec4 past = step(vec4(4.0, 16.0, 64.0, 256.0), vec4(footprint));
    float level = past.x + past.y + past.z + past.w;
    vec2 margin = (0.5 + dot(past, vec4(0.5, 1.0, 2.0, 4.0))) * cells / size;
#else
    float level = clamp(0.5 * log2(footprint) - 0.5, 0.0, 4.0);
    vec2 margin = 0.5 * exp2(ceil(level)) * cells / size;
#endif
    return textureLod(_MainTex, (floor(vUv * cells) + clamp(fract(vUv * cells), margin, 1.0 - margin)) / cells, level);
}
#else
vec4 surfaceTexture() { return texture(_MainTex, vUv); }
#endif

vec4 albedo()
{
#ifdef LIGHT_COLORED
    return vec4(surfaceTexture().rgb, 1.0);
#else
    vec3 color = shadingBy(vColor.rgb) * surfaceTexture().rgb;
#ifdef DAPPLED
    color *= dappled(vWarmth);
#endif
    return vec4(color, 1.0);
#endif
}
#endif
