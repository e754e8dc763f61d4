// Depth alone: for the sun's shadow map, and to hide the inside of something that is about to be drawn see-through.
#include "Wind.glsl"

#ifdef VERTEX
void main() { gl_Position = toClip(swayedPosition()); }
#else
void main() { fragColor = vec4(0.0); }
#endif
