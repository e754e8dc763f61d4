// Running water: the ripple texture, drawn out along v and sliding towards lower v.
#include "Solid.glsl"

#ifndef VERTEX
uniform float _FlowSpeed = 0.5;
uniform float _Froth = 0.22;

vec4 albedo()
{
    vec2 place = vec2(vUv.x * 0.42, (vUv.y + _Time * _FlowSpeed) * 0.17);
    float streaks = texture(_MainTex, place).r * (0.4 + texture(_MainTex, place * 0.6 + vec2(0.3, _Time * 0.03)).g);
    return vec4(mix(vColor.rgb, vec3(1.0), saturate(streaks * _Froth)), 1.0);
}
#endif
