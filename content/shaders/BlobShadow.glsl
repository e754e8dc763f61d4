// A soft shadow laid over what is drawn already, which it multiplies: its corners carry the colour it multiplies by.
#include "Common.glsl"

VARYING vec3 vShade;

#ifdef VERTEX
void main()
{
    vShade = aColor.rgb;
    gl_Position = toClip(worldPosition());
}
#else
void main() { fragColor = vec4(vShade, 1.0); }
#endif
