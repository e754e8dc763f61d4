// Foam behind the boat: two bright arms, with churned water between them.
#include "Daylight.glsl"

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vColor = vertexColor();
    vUv = aUv;
    gl_Position = toClip(worldPosition());
}
#else
void main()
{
    float churn = texture(_MainTex, vUv * vec2(0.4, 0.25)).r;
    float outwards = abs(vUv.x * 2.0 - 1.0);
    float foam = (0.4 + 0.5 * churn + smoothstep(0.55, 0.8, outwards)) * (1.0 - smoothstep(0.85, 1.0, outwards + 0.1 * churn));
    fragColor = vec4(mix(ambientDaylight(), vec3(0.9, 1.0, 1.0), 0.55), saturate(2.0 * vColor.a * foam));
}
#endif
