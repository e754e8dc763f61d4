// Light on the water between the buoys: a line along each lane's edge, and a glow in the boat's own. Black vertices fade it out.
#include "Common.glsl"

uniform float _AnimRatio;
uniform float _SailingLaneScale = 3.0;
uniform float _SailingLaneOffset = -100.0;

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vColor = vertexColor();
    vUv = aUv;
#ifdef FACTORS_AT_CORNERS
    // The lanes' fade and their scale across are the same at every corner.
    vColor *= _AnimRatio;
#ifndef FAST_LANES
    vUv.x *= _SailingLaneScale;
#endif
#endif
    gl_Position = toClip(worldPosition());
}
#else
void main()
{
#ifdef FAST_LANES
    float light = 0.3 + 0.3 * step(0.5, fract(vUv.y / 3.0 + abs(fract(vUv.x) - 0.5) - _Time * 2.0));
#else
#ifdef FACTORS_AT_CORNERS
    float across = vUv.x;
#else
    float across = vUv.x * _SailingLaneScale;
#endif
    float lines = 1.0 - smoothstep(0.008, 0.03, abs(across - round(across)));
    float fromMiddle = abs(across + _SailingLaneOffset - 0.5);
    float light = 0.03 + 0.16 * lines + (0.09 + 0.5 * fromMiddle * fromMiddle) * (1.0 - smoothstep(0.47, 0.5, fromMiddle));
#endif
#ifdef FACTORS_AT_CORNERS
    fragColor = vec4(vColor.rgb * light, 1.0);
#else
    fragColor = vec4(vColor.rgb * light * _AnimRatio, 1.0);
#endif
}
#endif
