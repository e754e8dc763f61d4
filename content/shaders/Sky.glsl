// The hour's gradient, with a band of clouds (the texture's red) and stars (its green). Well below the horizon it goes dark, which is
// what shows round a room.
#include "Daylight.glsl"

uniform sampler2D _skyGradientTexture;
uniform float _SkyDetailTextureAlpha = 1.0;
uniform float _FlashEffect = 1.0;
uniform float _CloudScrollX;

#ifdef FACTORS_AT_CORNERS
// The lowest quality's dome is cut finely round the horizon, where the sky changes quickly, so its corners work out the sky. They
// read its clouds from a level blurred to about their spacing, which leaves an even slope across each cloud's edge, and each pixel
// only sharpens that edge: the sky and the cloud either side of it are worked out at the corners as well.
VARYING vec3 vClear;
VARYING vec4 vCloud; // a the cloud's cover, blurred
#else
VARYING vec2 vSky; // round the horizon, and up from it
// The gradient changes only up the dome, evenly between its stops, so the corners of its rings carry it.
VARYING vec3 vGradient;
VARYING vec3 vLight; // the hour's, the same at every corner
VARYING float vStars;
#endif

#ifdef VERTEX
#ifdef FACTORS_AT_CORNERS
// The levels of the clouds and of the stars that the corners read: the clouds blurred over about as many texels as lie between
// corners, the stars less, so that they still show.
const float CLOUD_LEVEL = 3.0, STAR_LEVEL = 3.0;

void main()
{
    vec2 sky = aUv;
    vec3 light = ambientDaylight(), overcast = vec3(0.78, 0.8, 0.84) * light;
    vec3 gradient = textureLod(_skyGradientTexture, vec2(0.25 + 0.3 * sky.y, 0.5), 0.0).rgb;
    vec3 clear = mix(gradient, light, 0.55 * (1.0 - smoothstep(0.0, 0.25, sky.y)));
    clear = mix(clear, overcast, 0.6 * _Overcast);
    vec2 band = vec2(sky.x * 3.0 + _CloudScrollX, clamp(sky.y * 1.8, 0.005, 0.995));
    vec3 detail = textureLod(_MainTex, band, CLOUD_LEVEL).rgb;
    // A star is a few texels across, so it is read from a level where it is about a corner's size, and brightened to make up.
    clear += min(3.0 * textureLod(_MainTex, band, STAR_LEVEL).g, 1.0) * ambientDarkness();
    vec3 dark = vec3(0.07, 0.09, 0.17), below = vec3(smoothstep(-0.1, -0.2, sky.y));
    vClear = mix(clear * _FlashEffect, dark, below);
    // The cloud's colour, lit on its top, at the full strength of its cover; its cover by the detail's own alpha.
    vec3 cloud = light * mix(vec3(0.8, 0.88, 0.98), vec3(1.0), detail.b / max(detail.r, 0.01));
    vCloud = vec4(mix(mix(clear, cloud, _SkyDetailTextureAlpha) * _FlashEffect, dark, below), detail.r);
    gl_Position = toClip(worldPosition()).xyww * vec4(1.0, 1.0, 0.99999, 1.0);
}
#else
void main()
{
    vSky = aUv;
    vLight = ambientDaylight();
    vGradient = textureLod(_skyGradientTexture, vec2(0.25 + 0.3 * vSky.y, 0.5), 0.0).rgb;
    vStars = ambientDarkness();
    gl_Position = toClip(worldPosition()).xyww * vec4(1.0, 1.0, 0.99999, 1.0);
}
#endif
#else
void main()
{
#ifdef FACTORS_AT_CORNERS
    fragColor = vec4(mix(vClear, vCloud.rgb, smoothstep(0.4, 0.52, vCloud.a)), 1.0);
#else
    // The haze over the horizon eases in over two rings of the dome, too quickly for the corners to carry.
    vec3 sky = mix(vGradient, vLight, 0.55 * (1.0 - smoothstep(0.0, 0.25, vSky.y)));
    sky = mix(sky, vec3(0.78, 0.8, 0.84) * vLight, 0.6 * _Overcast);
    // The band of clouds is always seen larger than its texels, so its largest level is the one read.
    vec3 detail = textureLod(_MainTex, vec2(vSky.x * 3.0 + _CloudScrollX, clamp(vSky.y * 1.8, 0.005, 0.995)), 0.0).rgb;
    sky += detail.g * vStars;
    sky = mix(sky, vLight * mix(vec3(0.8, 0.88, 0.98), vec3(1.0), detail.b), detail.r * _SkyDetailTextureAlpha);
    sky *= _FlashEffect;
    fragColor = vec4(mix(sky, vec3(0.07, 0.09, 0.17), smoothstep(-0.1, -0.2, vSky.y)), 1.0);
#endif
}
#endif
