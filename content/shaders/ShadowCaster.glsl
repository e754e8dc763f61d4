// Depth alone: for the sun's shadow map, and to hide the inside of something that is about to be drawn see-through.
// UNSWAYED: plants stand as they would out of the wind, for a map drawn once and kept.
#include "Wind.glsl"

#ifdef VERTEX
#ifdef UNSWAYED
void main() { gl_Position = toClip(worldPosition()); }
#else
void main() { gl_Position = toClip(swayedPosition()); }
#endif
#else
void main() { fragColor = vec4(0.0); }
#endif
