// Vertex colour times texture, whatever the light.
#include "Common.glsl"

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vColor = vertexColor();
    vUv = mainUv();
    gl_Position = toClip(worldPosition());
}
#else
void main()
{
    fragColor = vColor * texture(_MainTex, vUv);
}
#endif
