// The travelling waves of the open sea, summed as the game sums them for whatever floats, so the two never part.
uniform vec4 _Wave0; // xy the direction the crests travel against, z radians a unit along it, w the phase now in radians
uniform vec4 _Wave1;
uniform vec4 _Wave2;
uniform vec4 _WaveHeights; // each wave's amplitude, in units
uniform vec2 _SwellOffset; // how far the map has moved under the water

#ifdef VERTEX
// x the height at a world point; yz its slope along x and along z.
vec3 swell(vec2 world)
{
    vec2 place = world + _SwellOffset;
    vec3 angles = vec3(_Wave0.z * dot(_Wave0.xy, place), _Wave1.z * dot(_Wave1.xy, place), _Wave2.z * dot(_Wave2.xy, place))
        + vec3(_Wave0.w, _Wave1.w, _Wave2.w);
    vec3 heights = _WaveHeights.xyz * sin(angles);
    vec3 rises = _WaveHeights.xyz * vec3(_Wave0.z, _Wave1.z, _Wave2.z) * cos(angles);
    vec2 slope = rises.x * _Wave0.xy + rises.y * _Wave1.xy + rises.z * _Wave2.xy;
    return vec3(heights.x + heights.y + heights.z, slope);
}
#endif
