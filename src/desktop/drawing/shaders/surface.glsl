// The lit and the unlit shader, which differ by LIT.

VARYING vec4 tint;
#ifdef LIT
VARYING float haze;
#endif
#ifdef TEXTURED
VARYING vec2 texturePoint;
#ifdef LIT
VARYING vec3 glow;
#endif
#endif

uniform float _GreyAmount = 0.0;

vec3 greyed(vec3 rgb) { return mix(rgb, vec3(dot(rgb, vec3(0.3, 0.59, 0.11))), _GreyAmount); }

#ifdef VERTEX

uniform float _ColorAmount = -1.0;
uniform float _SparedChroma = 0.0;
uniform float _BlendValue = 0.0;
uniform vec4 _BlendColor = vec4(0.45, 0.29, 0.18, 1);
uniform float _BlendPatches = 0.0;
uniform float _ScrollU = 0.0;
uniform float _ScrollV = 0.0;
uniform vec4 _Emission = vec4(0);
uniform float _Gloss = 0.14;
uniform vec4 _Wind = vec4(0.12, 0, 0.06, -1);
uniform vec4 _Wind2 = vec4(0.35, 0.1, 0.25, 0);

const float BreezeSpeed = 1.6;
const float RimStrength = 0.16;

vec3 sway(vec3 world)
{
    // Until the game sets a phase, the breeze follows the clock.
    float phase = (_Wind.w < 0.0 ? time * BreezeSpeed : _Wind.w) + dot(world, _Wind2.xyz);
    return _Wind.xyz * uv.x * (sin(phase) + 0.3 * sin(2.0 * phase + world.x));
}

float blendAmount()
{
#ifdef PATCHY
    vec3 at = meshPosition();
    vec3 waves = sin(at * _BlendPatches + 1.7 * sin(at.yzx * _BlendPatches));
    return smoothstep(0.0, 0.15, _BlendValue * 0.7 - (waves.x + waves.y + waves.z + 3.0) / 6.0) * min(_BlendValue * 8.0, 1.0);
#else
    return _BlendValue;
#endif
}

vec4 paint()
{
    float chroma = max(color.r, max(color.g, color.b)) - min(color.r, min(color.g, color.b));
    vec3 rgb = _ColorAmount < 0.0 ? color.rgb * _Color.rgb : mix(color.rgb, _Color.rgb, _ColorAmount * step(_SparedChroma, chroma));
    return vec4(mix(rgb, _BlendColor.rgb, blendAmount() * _BlendColor.a), color.a * _Color.a);
}

// The sun wraps past the terminator and levels off, so that all that faces it shows its own colour.
vec3 light(vec3 n)
{
    return mix(groundAmbient.rgb, skyAmbient.rgb, smoothstep(-1.0, 0.6, n.y)) + sunColor.rgb * smoothstep(-0.45, 0.9, dot(n, towardsSun.xyz));
}

vec3 shine(vec3 n, vec3 towardsEye)
{
    float edge = 1.0 - clamp(dot(n, towardsEye), 0.0, 1.0);
    float highlight = pow(max(dot(n, normalize(towardsEye + towardsSun.xyz + 1e-6)), 1e-4), 22.0);

    // Level ground is always seen at a slant, and would be all rim.
    float upright = 1.0 - smoothstep(0.75, 0.98, n.y);
    return (skyAmbient.rgb * edge * edge * edge * RimStrength + vec3(1, 0.97, 0.88) * highlight * _Gloss) * upright;
}

void main()
{
    findLimb();
    vec3 world = worldPosition();
#if defined(WIND) && defined(RICH)
    world += sway(world);
#endif
    gl_Position = worldToClip * vec4(world, 1);
    vec4 surface = paint();
    vec3 added = vec3(0);

#ifdef LIT
    vec3 n = worldNormal();
    vec3 towardsEye = normalize(eye.xyz - world * eye.w);
#ifdef TWO_SIDED
    n = dot(n, towardsEye) < -0.2 ? -n : n;
#endif
    surface.rgb *= light(n);
    added = _Emission.rgb;
#ifdef RICH
    added += shine(n, towardsEye);
#endif
    haze = hazeDepth();
#endif

#ifdef TEXTURED
    texturePoint = uv + vec2(_ScrollU, _ScrollV);
    tint = premultiplied(surface);
#ifdef LIT
    glow = added;
#endif
#else
    tint = premultiplied(vec4(greyed(surface.rgb + added), surface.a));
#endif
}

#else

uniform float _SnowPeriod1 = 0.0;
uniform float _SnowPeriod2 = 0.0;

#ifdef TEXTURED
vec4 picture()
{
#ifdef SNOW
    return max(texture(mainTexture, texturePoint + vec2(0, _SnowPeriod1)), texture(mainTexture, texturePoint.yx * 2.0 + vec2(_SnowPeriod2 * 2.0, 0)));
#else
    return texture(mainTexture, texturePoint);
#endif
}
#endif

void main()
{
    pixel = tint;
#ifdef TEXTURED
    pixel *= picture();
#ifdef LIT
    pixel.rgb += glow * pixel.a;
#endif
#ifdef GREY
    pixel.rgb = greyed(pixel.rgb);
#endif
#endif
#ifdef OPAQUE
    pixel.a = 1.0;
#endif
#ifdef LIT
    pixel = hazed(pixel, haze);
#endif
}

#endif
