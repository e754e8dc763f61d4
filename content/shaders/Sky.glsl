// The hour's gradient, with a band of clouds (the texture's red) and stars (its green). Well below the horizon it goes dark, which is
// what shows round a room.
#include "Daylight.glsl"

uniform sampler2D _skyGradientTexture;
uniform float _SkyDetailTextureAlpha = 1.0;
uniform float _FlashEffect = 1.0;
uniform float _CloudScrollX;

VARYING vec2 vSky; // round the horizon, and up from it
// The gradient changes only up the dome, evenly between its stops, so the corners of its rings carry it.
VARYING vec3 vGradient;
VARYING vec3 vLight; // the hour's, the same at every corner
VARYING float vStars;
#ifdef FACTORS_AT_CORNERS
// The rain clouds' grey and a lightning flash scale the whole sky alike, so the corners carry them into its two colours.
VARYING vec3 vHaze;
#endif

#ifdef VERTEX
void main()
{
    vSky = aUv;
    vLight = daylight(_AmbientDayColor.rgb);
    vGradient = textureLod(_skyGradientTexture, vec2(0.25 + 0.3 * vSky.y, 0.5), 0.0).rgb;
    vStars = darkness(_AmbientDayColor.rgb);
#ifdef FACTORS_AT_CORNERS
    vec3 overcast = vec3(0.78, 0.8, 0.84) * vLight;
    vGradient = mix(vGradient, overcast, 0.6 * _Overcast) * _FlashEffect;
    vHaze = mix(vLight, overcast, 0.6 * _Overcast) * _FlashEffect;
    vStars *= _FlashEffect;
    vLight *= _FlashEffect;
#endif
    gl_Position = toClip(worldPosition()).xyww * vec4(1.0, 1.0, 0.99999, 1.0);
}
#else
void main()
{
    // The haze over the horizon eases in over two rings of the dome, too quickly for the corners to carry.
#ifdef FACTORS_AT_CORNERS
    vec3 sky = mix(vGradient, vHaze, 0.55 - 0.55 * smoothstep(0.0, 0.25, vSky.y));
#else
    vec3 sky = mix(vGradient, vLight, 0.55 * (1.0 - smoothstep(0.0, 0.25, vSky.y)));
    sky = mix(sky, vec3(0.78, 0.8, 0.84) * vLight, 0.6 * _Overcast);
#endif
    // The band of clouds is always seen larger than its texels, so its largest level is the one read.
    vec3 detail = textureLod(_MainTex, vec2(vSky.x * 3.0 + _CloudScrollX, clamp(vSky.y * 1.8, 0.005, 0.995)), 0.0).rgb;
    sky += detail.g * vStars;
    sky = mix(sky, vLight * mix(vec3(0.8, 0.88, 0.98), vec3(1.0), detail.b), detail.r * _SkyDetailTextureAlpha);
#ifndef FACTORS_AT_CORNERS
    sky *= _FlashEffect;
#endif
    fragColor = vec4(mix(sky, vec3(0.07, 0.09, 0.17), smoothstep(-0.1, -0.2, vSky.y)), 1.0);
}
#endif
