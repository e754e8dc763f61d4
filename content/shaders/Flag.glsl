// Bunting: a cut-out that flutters by its vertex alpha, from 0 at the rope to 1 at the tip.
#include "Lighting.glsl"

VARYING vec2 vUv;
VARYING vec3 vFill;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition(), up = vec3(0.0, 1.0, 0.0);
    world += worldNormal() * aColor.a * 0.16 * sin(_Time * 2.6 + world.x * 1.9 + world.z * 1.4);
    vUv = mainUv();
    vFill = fillLight(up) + 0.7 * sunLight(up);
    prepareLighting(world, up);
    gl_Position = toClip(world);
}
#else
void main()
{
    vec4 cloth = texture(_MainTex, vUv);
    if (cloth.a < 0.5) discard;
    fragColor = vec4(cloth.rgb * totalLight(vFill, vec3(0.0)), 1.0);
}
#endif
