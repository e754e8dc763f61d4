// What every shader starts from. A shader is one file, compiled once with VERTEX defined and once with FRAGMENT.

uniform mat4 _ViewProjection;
uniform vec3 _CameraPosition;
uniform vec2 _ScreenSize;
uniform float _Time;

uniform sampler2D _MainTex;
uniform vec2 _MainTexScale = vec2(1.0);
uniform vec2 _MainTexOffset = vec2(0.0);
uniform vec4 _Color = vec4(1.0);

#define saturate(x) clamp(x, 0.0, 1.0)

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec2 aUv2;
layout(location = 5) in float aJoint;
layout(location = 6) in mat3x4 aToWorld;
layout(location = 9) in vec4 aTint;

// A depth-only pass must land on exactly the same depths as the pass that follows it.
invariant gl_Position;

#ifdef JOINTED
uniform vec4 _Joints[3 * 48];

mat3x4 toWorld()
{
    int first = 3 * int(aJoint);
    return mat3x4(_Joints[first], _Joints[first + 1], _Joints[first + 2]);
}
#else
mat3x4 toWorld() { return aToWorld; }
#endif

vec3 worldPosition() { return vec4(aPosition, 1.0) * toWorld(); }

// By cofactors, which keep normals true under an uneven scale.
vec3 worldNormal()
{
    mat3 m = mat3(toWorld());
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    vec3 normal = aNormal * cofactors * sign(dot(m[0], cofactors[0]));
    return normal * inversesqrt(max(dot(normal, normal), 1e-30));
}

vec4 toClip(vec3 world) { return _ViewProjection * vec4(world, 1.0); }
vec4 vertexColor() { return aColor * aTint * _Color; }
vec2 mainUv() { return aUv * _MainTexScale + _MainTexOffset; }
#else
#define VARYING in

out vec4 fragColor;
#endif
