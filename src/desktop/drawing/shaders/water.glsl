// Vertex colour under ripples, sparkles and a foam line. A vertex's uv.x is its distance from the shore, in metres.

VARYING vec4 tint;
VARYING vec4 place;     // x and z in the world, metres from the shore, haze

uniform float _ElapsedTime = -1.0;

float clock() { return _ElapsedTime < 0.0 ? time : _ElapsedTime; }

#ifdef VERTEX

uniform float _WaveScale = 0.04;
uniform vec4 _WaveAxis = vec4(0.5, 0.35, 0, 0);

void main()
{
    vec3 world = worldPosition();
    float swell = sin(dot(world.xz, _WaveAxis.xy) + clock() * 1.1);
    world.y += swell * _WaveScale;
    gl_Position = worldToClip * vec4(world, 1);
    tint = color * _Color;

    // The foam comes and goes, at different times along the beach.
    float tide = 0.16 * sin(clock() * 0.9 + world.x * 0.21 + world.z * 0.17);
    place = vec4(world.xz, uv.x + tide, hazeDepth());
}

#else

uniform vec4 _SplashParams = vec4(0);
uniform float _FoamWidth = 0.55;

// Smooth waves between 0 and 1 with a period of 1, at a fraction of the cost of a sine.
vec2 waves(vec2 x)
{
    vec2 zigzag = abs(fract(x) * 2.0 - 1.0);
    return zigzag * zigzag * (3.0 - 2.0 * zigzag);
}

float band(float x, float halfWidth, float sharpness) { return clamp((halfWidth - abs(x)) * sharpness, 0.0, 1.0); }

void main()
{
    float t = clock();
    vec2 bend = waves(place.yx * vec2(0.19, 0.13) + t * vec2(0.07, -0.05));
    float shore = (place.z + (bend.x + bend.y - 1.0) * 0.22) / _FoamWidth;
    float white = clamp((1.0 - shore) * 9.0, 0.0, 1.0) * 0.92;

#ifdef RICH
    // A second, thinner line rolls in and grows as it nears the shore.
    float rolled = fract(t * 0.16);
    white = max(white, band(shore - mix(4.5, 0.6, rolled), 0.22 * rolled, 9.0) * 0.7);

    // Fine patterns would shimmer in the distance, so they fade there.
    float near = clamp(gl_FragCoord.w * 22.0 - 0.25, 0.0, 1.0);
    vec2 ripple = waves(vec2(place.x * 0.27 + place.y * 0.09, place.y * 0.55 - place.x * 0.12) + bend * 0.55 + t * vec2(0.04, 0.11));
    float crest = ripple.x * ripple.y;
    float sparkle = clamp((crest * (0.78 + 0.22 * bend.x * (1.0 - bend.y)) - 0.9) * 30.0, 0.0, 1.0);
    white = max(white, (smoothstep(0.55, 0.7, crest) * 0.11 + sparkle * 0.7) * near);
#endif

#ifdef SPLASH
    float fromSplash = distance(place.xy, _SplashParams.xy);
    float rings = waves(vec2(fromSplash * 1.6 - t * 1.2)).x;
    white = max(white, smoothstep(0.6, 0.8, rings) * clamp(_SplashParams.z - fromSplash, 0.0, 1.0) * min(_SplashParams.w, 0.8));
#endif

    vec4 surface = mix(tint, vec4(1), white);
#ifdef OPAQUE
    surface.a = 1.0;
#endif
    pixel = hazed(vec4(surface.rgb * surface.a, surface.a), place.w);
}

#endif
