// A dome that stays centred on the camera and lies behind everything, whatever its size.

VARYING vec3 direction;

#ifdef VERTEX

void main()
{
    direction = mat3(meshToWorld) * position;
    gl_Position = worldToClip * vec4(direction, 0);
    gl_Position.z = gl_Position.w * 0.999999;
}

#else

uniform vec4 _Horizon = vec4(0.91, 0.973, 1, 1);
uniform vec4 _Zenith = vec4(0.561, 0.847, 1, 1);

void main()
{
    // A camera near the ground sees only the lowest part of the sky, so most of the change happens there.
    float low = 1.0 - clamp(normalize(direction).y * 2.2, 0.0, 1.0);
    pixel = vec4(mix(_Zenith.rgb, _Horizon.rgb, low * low * low), 1);
}

#endif
