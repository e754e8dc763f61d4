// Flat and shadowless, but as dark as the hour.
#include "Daylight.glsl"

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vColor = vertexColor() * vec4(ambientDaylight(), 1.0);
    vUv = mainUv();
    gl_Position = toClip(worldPosition());
}
#else
void main() { fragColor = vColor * texture(_MainTex, vUv); }
#endif
