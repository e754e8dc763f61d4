// Props and scenery: vertex colour, times a texture for the few that have one.
#include "Solid.glsl"

#ifndef VERTEX
vec4 albedo()
{
#ifdef TEXTURED
    return vColor * texture(_MainTex, vUv);
#else
    return vColor;
#endif
}
#endif
