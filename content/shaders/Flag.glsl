// Bunting: a cut-out that flutters by its vertex alpha, from 0 at the rope to 1 at the tip. As _FadeAlpha falls to 0 its pennants
// draw up into the rope, which is how a close shot clears a line from before a face: cloth cut out cannot be seen through.
#include "Lighting.glsl"

// In metres: how far a pennant's tip hangs below its rope, as the island's builder hangs it.
#define PENNANT_DROP 0.9

uniform float _FadeAlpha = 1.0;

VARYING vec2 vUv;
VARYING vec3 vFill;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition(), up = vec3(0.0, 1.0, 0.0);
    world += worldNormal() * aColor.a * _FadeAlpha * 0.16 * sin(_Time * 2.6 + world.x * 1.9 + world.z * 1.4);
    world += up * (aColor.a * PENNANT_DROP * (1.0 - _FadeAlpha));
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
