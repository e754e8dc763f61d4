// The hour's gradient, with a band of clouds (the texture's red) and stars (its green). Well below the horizon it goes dark, which is
// what shows round a room.
#include "Daylight.glsl"

uniform sampler2D _skyGradientTexture;
uniform float _SkyDetailTextureAlpha = 1.0;
uniform float _FlashEffect = 1.0;
uniform float _CloudScrollX;

VARYING vec2 vSky; // round the horizon, and up from it

#ifdef VERTEX
void main()
{
    vSky = aUv;
    gl_Position = toClip(worldPosition()).xyww * vec4(1.0, 1.0, 0.99999, 1.0);
}
#else
void main()
{
    vec3 light = daylight(_AmbientDayColor.rgb);
    vec3 sky = texture(_skyGradientTexture, vec2(0.25 + 0.3 * vSky.y, 0.5)).rgb;
    sky = mix(sky, light, 0.55 * (1.0 - smoothstep(0.0, 0.25, vSky.y)));
    sky = mix(sky, vec3(0.78, 0.8, 0.84) * light, 0.6 * _Overcast);
    vec3 detail = texture(_MainTex, vec2(vSky.x * 3.0 + _CloudScrollX, clamp(vSky.y * 1.8, 0.005, 0.995))).rgb;
    sky += detail.g * darkness(_AmbientDayColor.rgb);
    sky = mix(sky, light * mix(vec3(0.8, 0.88, 0.98), vec3(1.0), detail.b), detail.r * _SkyDetailTextureAlpha);
    fragColor = vec4(mix(sky * _FlashEffect, vec3(0.07, 0.09, 0.17), smoothstep(-0.1, -0.2, vSky.y)), 1.0);
}
#endif
