// Flat and shadowless, but as dark as the hour.
#include "Common.glsl"

uniform vec4 _AmbientDayColor = vec4(1.0);

VARYING vec4 vColor;
VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vColor = vertexColor() * vec4(_AmbientDayColor.rgb, 1.0);
    vUv = mainUv();
    gl_Position = toClip(worldPosition());
}
#else
void main() { fragColor = vColor * texture(_MainTex, vUv); }
#endif
