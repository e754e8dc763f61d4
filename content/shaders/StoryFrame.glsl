// A picture that fades to black as the story moves on.
#include "Common.glsl"

uniform float _PrologueFadeIn;

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = mainUv();
    gl_Position = toClip(worldPosition());
}
#else
void main()
{
    fragColor = vec4(texture(_MainTex, vUv).rgb * (1.0 - _PrologueFadeIn), 1.0);
}
#endif
