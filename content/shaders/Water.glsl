// Open water: the vertex colour, crossed by two drifting layers of the ripple texture (red: light lines, green: broad swell).
// The sea round an island is a lattice two cells fine near the land, whose spacing grows only far out, so it takes its cloud
// shadows at its corners as the small props do. At the lowest level the fine lines are worked out at each pixel, not read, and the
// sun's shadows are taken at the corners too: a shadow dims only part of the sun on the water, so it is faint there already, and
// what stands by the water, a pier, a rock or a palm, still darkens it, more softly.
#define PROJECTION_AT_CORNERS
#ifdef DETAIL_AT_CORNERS
#define SMALL_FACES
#endif
#include "Lighting.glsl"

// Lines worked out at each pixel come with the broad swell read at the corners.
#if defined(DETAIL_AT_CORNERS) && !defined(RIPPLES_AT_CORNERS)
#define RIPPLES_AT_CORNERS
#endif

uniform float _WaveWorldScale = 0.25;
uniform vec4 _WorldMapOffset;

// The ripple texture's cells a side.
const float RIPPLE_CELLS = 6.0;

VARYING vec4 vColor;
// xy the fine layer's place, zw the broad one's. Where the broad layer is read at the corners, only the fine layer is read at each
// pixel: z is the broad swell and w how much the fine lines glint there. Where the fine lines are worked out rather than read, xy is
// their place in their cells.
VARYING vec4 vRippleUv;
VARYING vec3 vFill;
VARYING vec3 vSun;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition(), normal = worldNormal();
    vec2 place = (world.xz + _WorldMapOffset.xz) * _WaveWorldScale;
    vec2 fine = place * 0.42 + _Time * vec2(0.011, 0.007), broad = place.yx * 0.27 - _Time * vec2(0.008, 0.013);
#ifdef RIPPLES_AT_CORNERS
    // The broad swell spans several of the lattice's cells, so at the lowest level it is read at the corners, and the fine lines glint
    // on its rises in place of where the broad layer's lines cross them.
    float swell = textureLod(_MainTex, broad, 0.0).g;
#ifdef DETAIL_AT_CORNERS
    vRippleUv = vec4((fine + swell * 0.06) * RIPPLE_CELLS, swell, smoothstep(0.45, 0.85, swell));
#else
    vRippleUv = vec4(fine + swell * 0.06, swell, smoothstep(0.45, 0.85, swell));
#endif
#else
    vRippleUv = vec4(fine, broad);
#endif
    vColor = vertexColor();
    vFill = fillLight(normal) + 0.4 * sunLight(normal);
    vSun = 0.5 * sunLight(normal);
    prepareLighting(world, normal, vFill, vSun);
    gl_Position = toClip(world);
}
#else
#ifdef DETAIL_AT_CORNERS
// A wave from -1 to 1 of period 1, near enough a sine for the lines' bends, and cheaper.
vec2 bend(vec2 x)
{
    vec2 t = abs(fract(x) - 0.5) * 2.0;
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

// The ripple texture's light lines, as the edges of bent cells a unit across.
float ripples(vec2 place)
{
    vec2 bent = place + 0.3 * bend(place.yx * vec2(0.43, 0.53) + vec2(0.2, 0.6));
    vec2 edge = abs(fract(bent) - 0.5);
    return smoothstep(0.42, 0.49, max(edge.x, edge.y));
}
#endif

void main()
{
#ifdef DETAIL_AT_CORNERS
    float lines = ripples(vRippleUv.xy);
    vec2 swell = vRippleUv.wz;
#elif defined(RIPPLES_AT_CORNERS)
    float lines = texture(_MainTex, vRippleUv.xy).r;
    vec2 swell = vRippleUv.wz;
#else
    vec2 swell = texture(_MainTex, vRippleUv.zw).rg;
    float lines = texture(_MainTex, vRippleUv.xy + swell.g * 0.06).r;
#endif
    float glint = smoothstep(0.62, 0.8, lines * swell.r);
    vec3 color = vColor.rgb * (0.94 + 0.12 * swell.g) + vec3(0.1, 0.11, 0.09) * lines * swell.g + 0.22 * glint;
    fragColor = vec4(color * totalLight(vFill, vSun), vColor.a);
}
#endif
