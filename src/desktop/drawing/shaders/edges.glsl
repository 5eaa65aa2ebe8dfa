// Copies a picture drawn with one sample a pixel, smoothing its edges. The means at the pixel's four corners tell which way an edge
// runs; two or four reads along it are blended, the farther ones only where they stay within the brightness near by. A line finer
// than a pixel, which has no direction, is spread a little into its neighbours instead. Thirteen reads a pixel, four of them
// filtered, and no branch: the software renderer would pay for every path anyway. Only colour is smoothed: nothing drawn over the
// screen's picture reads its alpha, and the software renderer spends on every channel of every step.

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

// How far the outer reads reach along an edge, in pixels; and how steep an edge must be for them to reach less far: the nearer an
// edge runs to a row or a column, the longer its stair steps.
const float Reach = 4.0;
const float Sharpness = 8.0;

// Below which a length is taken as none, so that a flat spot divides by nothing.
const float Tiny = 1e-4;

// How much a pixel finer than the picture, such as a string seen from afar, is spread into its neighbours.
const float SubpixelShare = 0.75;

float brightness(vec3 colour) { return dot(colour, vec3(0.299, 0.587, 0.114)); }

// The picture is read with linear filtering, so a read half a pixel off each axis is the mean of the four pixels there.
vec3 at(vec2 uv) { return textureLod(mainTexture, uv, 0.0).rgb; }

void main()
{
    ivec2 size = textureSize(mainTexture, 0);
    vec2 texel = 1.0 / vec2(size);
    vec2 uv = gl_FragCoord.xy * texel;

    // The pixel and its eight neighbours, as they are, the border repeated as the filtered reads repeat it. The mean of the four
    // pixels at each corner is what a filtered read there gives, which costs the software renderer more than the four reads.
    ivec2 here = ivec2(gl_FragCoord.xy);
    ivec2 low = max(here - 1, ivec2(0)), high = min(here + 1, size - 1);
    vec3 centre = texelFetch(mainTexture, here, 0).rgb;
    vec3 up = texelFetch(mainTexture, ivec2(here.x, high.y), 0).rgb, down = texelFetch(mainTexture, ivec2(here.x, low.y), 0).rgb;
    vec3 right = texelFetch(mainTexture, ivec2(high.x, here.y), 0).rgb, left = texelFetch(mainTexture, ivec2(low.x, here.y), 0).rgb;
    vec3 upRight = 0.25 * (centre + up + right + texelFetch(mainTexture, high, 0).rgb);
    vec3 upLeft = 0.25 * (centre + up + left + texelFetch(mainTexture, ivec2(low.x, high.y), 0).rgb);
    vec3 downRight = 0.25 * (centre + down + right + texelFetch(mainTexture, ivec2(high.x, low.y), 0).rgb);
    vec3 downLeft = 0.25 * (centre + down + left + texelFetch(mainTexture, low, 0).rgb);
    float middle = brightness(centre);
    float ur = brightness(upRight), ul = brightness(upLeft), dr = brightness(downRight), dl = brightness(downLeft);
    float highest = max(max(max(ur, ul), max(dr, dl)), middle);
    float lowest = min(min(min(ur, ul), min(dr, dl)), middle);
    float range = highest - lowest;

    // Across the brightness's slope, that is, along the edge.
    vec2 along = vec2(dl + dr - ul - ur, ur + dr - ul - dl);
    along *= inversesqrt(max(dot(along, along), Tiny * Tiny));
    vec3 near = 0.5 * (at(uv - 0.5 * along * texel) + at(uv + 0.5 * along * texel));
    vec2 outer = clamp(along / max(min(abs(along.x), abs(along.y)) * Sharpness, Tiny), -1.0, 1.0) * Reach * texel;

    // The outer pair may land past the edge's end, on another shape; then the blend leaves the brightness here, and is not used.
    vec3 far = 0.5 * (near + 0.5 * (at(uv - outer) + at(uv + outer)));
    float farBrightness = brightness(far);
    vec3 smoothed = farBrightness < lowest || farBrightness > highest ? near : far;

    vec3 around = 0.25 * (upRight + upLeft + downRight + downLeft);
    float subpixel = smoothstep(0.0, 1.0, clamp(abs(brightness(around) - middle) / max(range, Tiny), 0.0, 1.0));
    subpixel *= subpixel * SubpixelShare;
    smoothed = mix(smoothed, around, subpixel);

    pixel = vec4(range < max(LeastEdge, highest * EdgeShare) ? centre : smoothed, 1);
}

#endif
