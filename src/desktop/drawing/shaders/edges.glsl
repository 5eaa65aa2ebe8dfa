// Copies a picture drawn with one sample a pixel, smoothing its edges. Where brightness changes sharply, it finds which way the edge
// runs and how far it goes each way, and blends the pixel with its neighbour across the edge: most near an end, where a stair step
// is, and not at all in the middle of a straight run. Flat pixels, most of them, pay only for five reads.

#ifdef VERTEX

void main()
{
    // One triangle that covers the whole picture.
    gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 0, 1);
}

#else

// Contrast, as a share of the brightest pixel near by, below which nothing is smoothed; and the least,
// so that faint shading in the dark is left alone.
const float EdgeShare = 0.125;
const float LeastEdge = 0.0312;

// How much a pixel finer than the picture, such as a string seen from afar, is spread into its neighbours.
const float SubpixelShare = 0.75;

// Pixels walked along an edge at each step, looking for its end: first one by one, then in strides.
const int Steps = 10;
const float Stride[Steps] = float[Steps](1.0, 1.5, 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 4.0, 8.0);

float brightness(vec4 colour) { return dot(colour.rgb, vec3(0.299, 0.587, 0.114)); }

// Of the pixel so many pixels away; past the picture's side, of the pixel at the side.
#define NEAR(x, y) brightness(textureLodOffset(mainTexture, uv, 0.0, ivec2(x, y)))

float brightnessAt(vec2 uv) { return brightness(textureLod(mainTexture, uv, 0.0)); }

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(mainTexture, 0));
    vec2 uv = gl_FragCoord.xy * texel;
    vec4 centre = textureLod(mainTexture, uv, 0.0);
    float middle = brightness(centre);
    float up = NEAR(0, 1), down = NEAR(0, -1);
    float right = NEAR(1, 0), left = NEAR(-1, 0);
    float highest = max(max(max(up, down), max(right, left)), middle);
    float range = highest - min(min(min(up, down), min(right, left)), middle);
    if (range < max(LeastEdge, highest * EdgeShare))
    {
        pixel = centre;
        return;
    }

    float upRight = NEAR(1, 1), upLeft = NEAR(-1, 1);
    float downRight = NEAR(1, -1), downLeft = NEAR(-1, -1);

    float around = (2.0 * (up + down + right + left) + upRight + upLeft + downRight + downLeft) / 12.0;
    float subpixel = smoothstep(0.0, 1.0, clamp(abs(around - middle) / range, 0.0, 1.0));
    subpixel *= subpixel * SubpixelShare;

    float acrossRows = 2.0 * abs(up + down - 2.0 * middle) + abs(upRight + downRight - 2.0 * right) + abs(upLeft + downLeft - 2.0 * left);
    float acrossColumns = 2.0 * abs(right + left - 2.0 * middle) + abs(upRight + upLeft - 2.0 * up) + abs(downRight + downLeft - 2.0 * down);
    bool runsAcross = acrossRows >= acrossColumns;

    vec2 along = runsAcross ? vec2(texel.x, 0) : vec2(0, texel.y);
    vec2 across = runsAcross ? vec2(0, texel.y) : vec2(texel.x, 0);
    float before = runsAcross ? down : left, after = runsAcross ? up : right;
    float gradient = abs(after - middle), other = abs(before - middle);
    float neighbour = after;
    if (other > gradient)
    {
        across = -across;
        gradient = other;
        neighbour = before;
    }

    // Walk both ways along the line between this pixel and its neighbour, until the brightness there leaves the edge's.
    float edge = 0.5 * (middle + neighbour);
    float enough = 0.25 * gradient;
    vec2 start = uv + 0.5 * across;
    vec2 forth = start, back = start;
    float forthEnd = 0.0, backEnd = 0.0;
    bool forthDone = false, backDone = false;
    for (int i = 0; i < Steps && !(forthDone && backDone); i++)
    {
        if (!forthDone)
        {
            forth += along * Stride[i];
            forthEnd = brightnessAt(forth) - edge;
            forthDone = abs(forthEnd) >= enough;
        }
        if (!backDone)
        {
            back -= along * Stride[i];
            backEnd = brightnessAt(back) - edge;
            backDone = abs(backEnd) >= enough;
        }
    }

    float toForth = dot(forth - uv, along) / dot(along, along), toBack = dot(uv - back, along) / dot(along, along);
    float nearEnd = toForth < toBack ? forthEnd : backEnd;

    // Only the side of the edge whose end turns away from this pixel's brightness is blended, so that a line is not blurred twice.
    bool stepsHere = (nearEnd < 0.0) != (middle < edge);
    float offset = stepsHere ? 0.5 - min(toForth, toBack) / (toForth + toBack) : 0.0;
    pixel = textureLod(mainTexture, uv + across * max(offset, subpixel), 0.0);
}

#endif
