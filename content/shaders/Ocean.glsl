// The open sea, on the map and under the boat: light on the crests, deep in the troughs, and hazy towards the horizon.
// Cloud shadows over the sea are hundreds of units across, far broader than the cells of its meshes.
#define PROJECTION_AT_CORNERS
// On the map only the islands throw shadows, and what falls past a beach onto the water is too slight to see from so high: at the
// lowest level the map's water reads no shadow, and each of its pixels is spared the read.
#if defined(MAP) && defined(RIPPLES_AT_CORNERS)
#undef SHADOWS
#endif
// So there the map's water is drawn by one program whether its draw is given the shadows or not.
#pragma always(MAP RIPPLES_AT_CORNERS: SHADOWS)
// At the lowest level every program fades in as an opening tile does, by an amount that is whole unless the tile sets it: it is worked
// out at the corners alone, and a tile opens once in a while, so it needs no program of its own.
#pragma always(FACTORS_AT_CORNERS: FADE_IN)
#ifdef MAP
#define PICTURED_CLOUDS
#endif
#include "Lighting.glsl"
#include "Swell.glsl"

uniform float _AnimRatio;
uniform vec4 _WorldMapOffset;
uniform vec4 _CrestColor;
uniform vec4 _TroughColor;
uniform vec4 _HazeColor;
// A tile that is opening fades from the dark of locked waters.
uniform float _FloatFadeInPerc = 1.0;
uniform vec4 _FadeFromColor;

VARYING vec4 vColor;
// How much a crest foams, and how far the haze has covered the sea: both change smoothly over a cell.
VARYING vec2 vCrestAndHaze;
VARYING vec3 vFill;
VARYING vec3 vSun;
// Both ripple layers drift evenly across the surface, so their coordinates are worked out at the corners. Where the broad layer is
// read there too, the fine lines are not read at all: each pixel works out where it lies in a net of cells, and xy is its place in
// that net, z how much the lines foam there, on a crest and on the swell together. The colour is then worked out at the corners too,
// hazed as it will be: the water's own colour under the swell, what each line adds, and what foam adds. Where no shadow is read, the
// light goes in with them, so that a pixel only adds. The lines are all of one tint, so only their strength is passed on: w, against
// the foam's where the light goes in with the foam, since the same light falls on both.
#ifdef RIPPLES_AT_CORNERS
// The net's cells to a unit of the fine layer, as many as its texture has; from how far off, in units, its lines begin to even out
// and have evened out; and the share of the water that they then cover.
const float NET_CELLS = 6.0, LINES_SHARP = 60.0, LINES_EVEN = 320.0, LINES_SHARE = 0.35;
const vec3 LINES_TINT = vec3(0.07, 0.1, 0.09);
VARYING vec4 vRipples;
VARYING vec4 vBase;
#ifdef SHADOWS
VARYING float vFoam;
#elif defined(WAVES)
VARYING vec3 vFoam; // lit
#else
// Flat water faces up everywhere, so its light changes only under the clouds' shadows, hundreds of units across: the lines and
// the foam take the light of a cell's corner whole, which no pixel follows across the cell, and their strengths go with the
// water's colour and the net's place, whose last values are free on opaque water.
#define FLAT_LIGHT
flat VARYING vec3 vFoam; // the light
#endif
#else
VARYING vec4 vRipples;
#endif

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
    vec2 broad = place.yx * 0.19 - _Time * vec2(0.006, 0.009), fine = place * 0.33 + _Time * vec2(0.009, 0.006);
#ifdef RIPPLES_AT_CORNERS
    // The broad swell spans several cells near the boat, so it is read at the corners, and the fine lines foam on its rises in
    // place of where the broad layer's lines cross them. Out where a cell spans more than the swell, both even out. The net is bent
    // and drifts at the corners, over several cells each way, so that its cells are never alike.
    float g = textureLod(_MainTex, broad, 0.0).g, away = distance(world.xz, _CameraPosition.xz);
    float far = smoothstep(90.0, 220.0, away), swell = mix(g, 0.5, far), clear = 1.0 - vCrestAndHaze.y;
    vec2 net = fine * NET_CELLS + swell * 0.45;
    net += 0.42 * sin(net.yx * vec2(0.93, 0.77) + _Time * vec2(0.31, 0.23)) + 0.24 * sin(net * vec2(-1.9, 1.7) + _Time * vec2(0.4, -0.5));
    // Far off, where a cell spans only a few pixels, the lines even out to the share of the water they cover.
    float even = smoothstep(LINES_SHARP, LINES_EVEN, away);
    vBase = vec4(mix(vColor.rgb * (0.93 + 0.14 * swell), _HazeColor.rgb, vCrestAndHaze.y), vColor.a);
    float foam = mix(0.14, 0.34, _AnimRatio);
    vec2 linesAndFoam = vec2(swell, foam) * clear;
    vBase.rgb += LINES_TINT * (linesAndFoam.x * LINES_SHARE * even);
    linesAndFoam *= 1.0 - even;
    vec2 ripples = net * mat2(0.94, 0.34, -0.2, 0.6);
    float onCrests = vCrestAndHaze.x + mix(smoothstep(0.4, 0.8, g), 0.45, far);
#ifdef SHADOWS
    vRipples = vec4(ripples, onCrests, linesAndFoam.x);
    vFoam = linesAndFoam.y;
#elif defined(FLAT_LIGHT)
    vec3 light = vFill + vSun;
    vBase = vec4(vBase.rgb * light, linesAndFoam.x);
    vRipples = vec4(ripples, onCrests, linesAndFoam.y);
    vFoam = light;
#else
    vec3 light = vFill + vSun;
    vBase.rgb *= light;
    vRipples = vec4(ripples, onCrests, swell / foam);
    vFoam = linesAndFoam.y * light;
#endif
#else
    vRipples = vec4(broad, fine);
#endif
}
#else
#ifdef RIPPLES_AT_CORNERS
// How near a place is to the edge of its cell, from 0 well inside to 1 on the edge, in a net of six-sided cells a unit apart across
// and in rows 1.73 apart, with every other row shifted half a cell. The place is given in cells across and in rows along. A cell's
// edges lie where the larger of two measures of the way from its middle, across and along the slant, reaches half a cell. The place
// lies in whichever of the two rows' nearest cells it is nearer the middle of by that measure, and its offsets from the one row's
// middle are each half a cell less than from the other's. Bent first, in folds too small for the corners to carry, the net's edges
// turn at the folds as well as where three cells meet. The lines and their foam ease in evenly: at their width, a smooth ease shows
// no different.
float netLines(vec2 place)
{
    vec2 folds = place.yx * vec2(0.37, 0.29);
    place -= 0.6 * abs(folds - round(folds));
    vec2 offset = abs(place - round(place));
    float slant = dot(offset, vec2(0.5, 1.5));
    return saturate(min(max(slant, offset.x), max(1.0 - slant, 0.5 - offset.x)) * 5.0 - 1.5);
}
#endif

void main()
{
#ifdef RIPPLES_AT_CORNERS
    float lines = netLines(vRipples.xy);
    float foam = saturate(lines * vRipples.z * 5.0 - 2.75);
#ifdef SHADOWS
    fragColor = vec4((vBase.rgb + LINES_TINT * (vRipples.w * lines) + vFoam * foam) * totalLight(vFill, vSun), vBase.a);
#elif defined(FLAT_LIGHT)
    fragColor = vec4(vBase.rgb + vFoam * (LINES_TINT * (vBase.a * lines) + vRipples.w * foam), 1.0);
#else
    fragColor = vec4(vBase.rgb + vFoam * (LINES_TINT * (vRipples.w * lines) + foam), vBase.a);
#endif
#else
    vec2 swell = texture(_MainTex, vRipples.xy).rg;
    float lines = texture(_MainTex, vRipples.zw + swell.g * 0.08).r;
    float foam = smoothstep(0.55, 0.75, lines * (swell.r + vCrestAndHaze.x));
    vec3 color = vColor.rgb * (0.93 + 0.14 * swell.g) + vec3(0.07, 0.1, 0.09) * lines * swell.g + mix(0.14, 0.34, _AnimRatio) * foam;
    fragColor = vec4(mix(color, _HazeColor.rgb, vCrestAndHaze.y) * totalLight(vFill, vSun), vColor.a);
#endif
}
#endif
