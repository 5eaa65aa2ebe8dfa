// Draws a surface again, cut to a projector's box, with the projector's picture on it.

VARYING vec4 tint;
VARYING vec3 inBox;     // 0 to 1 along each side

#ifdef VERTEX

uniform mat4 worldToBox;

void main()
{
    findLimb();
    vec3 world = worldPosition();
    gl_Position = worldToClip * vec4(world, 1);
    inBox = (worldToBox * vec4(world, 1)).xyz;
    gl_ClipDistance[0] = inBox.x;
    gl_ClipDistance[1] = inBox.y;
    gl_ClipDistance[2] = inBox.z;
    gl_ClipDistance[3] = 1.0 - inBox.x;
    gl_ClipDistance[4] = 1.0 - inBox.y;
    gl_ClipDistance[5] = 1.0 - inBox.z;

    vec3 along = normalize(vec3(worldToBox[0].z, worldToBox[1].z, worldToBox[2].z));
    float facing = smoothstep(0.0, 0.35, -dot(worldNormal(), along));
    tint = vec4(_Color.rgb, 1) * _Color.a * facing;
}

#else

void main()
{
    pixel = tint * (1.0 - inBox.z * inBox.z * inBox.z);
#ifdef TEXTURED
    // A picture with one sample a pixel, such as a figure's silhouette, has stair steps along its edges: four reads a quarter of a
    // pixel apart smooth them, as several samples would have.
    vec2 quarter = 0.25 / vec2(textureSize(mainTexture, 0));
    pixel *= 0.25 * (texture(mainTexture, inBox.xy + quarter).a + texture(mainTexture, inBox.xy - quarter).a
        + texture(mainTexture, inBox.xy + vec2(quarter.x, -quarter.y)).a + texture(mainTexture, inBox.xy + vec2(-quarter.x, quarter.y)).a);
#else
    pixel *= 1.0 - smoothstep(0.2, 0.5, distance(inBox.xy, vec2(0.5)));
#endif
}

#endif
