// The overcast beyond the map's edge: a long strip that frays at both sides, and thins out as the view drops to the boat.
#include "Daylight.glsl"

uniform float _AnimRatio;

VARYING vec3 vPlace; // x and z on the map, and how far across the strip

#ifdef VERTEX
void main()
{
    vPlace = vec3(aPosition.xz, aUv.y);
    gl_Position = toClip(worldPosition());
}
#else
void main()
{
    float billow = texture(_MainTex, vPlace.xy * 0.006 + _Time * 0.002).g;
    float cover = smoothstep(0.0, 0.07, min(vPlace.z, 1.0 - vPlace.z) - 0.07 * billow);
    fragColor = vec4(mix(vec3(0.82, 0.89, 0.96), vec3(1.0), billow) * ambientDaylight(), cover * (1.0 - _AnimRatio));
}
#endif
