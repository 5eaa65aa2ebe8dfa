// Stands before every shader. Each file is compiled twice, with VERTEX or FRAGMENT defined.
// A uniform whose name starts with an underscore is a material property, and its initial value is the default.
// Textures and results have premultiplied alpha. Whatever can be is worked out per vertex: without a graphics card, pixels are dear.

layout(std140) uniform View
{
    mat4 worldToClip;
    vec4 eye;       // w is 0 for an orthographic camera, and xyz is then the way towards it
    vec4 towardsSun;
    vec4 sunColor;
    vec4 skyAmbient;
    vec4 groundAmbient;
    vec4 hazeColor;
    float hazeScale;
    float hazeOffset;
    float time;
};

uniform sampler2D mainTexture;

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 meshToWorld;
uniform mat4 normalToWorld;
uniform vec4 _Color = vec4(1);

#ifdef POSED
// A figure's limbs, each at rest in its own bone's space. A limb's corners follow one another, from its start to the next one's.
const int MostLimbs = 64;
uniform mat4 limbPoses[MostLimbs];
uniform int limbStarts[MostLimbs];
uniform int limbCount;

// The pose of this corner's limb, which main finds first: the shader would otherwise look for it again in every use.
mat4 limbPose;

void findLimb()
{
    int limb = 0;
    for (int i = 1; i < limbCount; i++)
        limb += int(gl_VertexID >= limbStarts[i]);
    limbPose = limbPoses[limb];
}

vec3 meshPosition() { return (limbPose * vec4(position, 1)).xyz; }

vec3 meshNormal() { return mat3(limbPose) * normal; }
#else
void findLimb() {}

vec3 meshPosition() { return position; }

vec3 meshNormal() { return normal; }
#endif

vec3 worldPosition() { return (meshToWorld * vec4(meshPosition(), 1)).xyz; }

vec3 worldNormal() { return normalize(mat3(normalToWorld) * meshNormal() + 1e-9); }

vec4 premultiplied(vec4 straight)
{
#ifdef OPAQUE
    return vec4(straight.rgb, 1);
#else
    return vec4(straight.rgb * straight.a, straight.a);
#endif
}

// Left unclamped, so that it is right all across a large triangle.
float hazeDepth() { return gl_Position.w * hazeScale + hazeOffset; }

#else
#define VARYING in

out vec4 pixel;

vec4 hazed(vec4 surface, float depth) { return vec4(mix(surface.rgb, hazeColor.rgb * surface.a, clamp(depth, 0.0, 1.0)), surface.a); }

#endif
