// Glyphs from a distance field that is one half on their edge and rises inwards.

VARYING vec4 tint;
VARYING vec2 texturePoint;

#ifdef VERTEX

// The text's own colour, which a vertex's covers as far as that is opaque; the text's alpha fades both. Without one, below zero, the
// vertices hold the whole colour.
uniform vec4 _MainColor = vec4(-1);

void main()
{
    gl_Position = worldToClip * vec4(worldPosition(), 1);
    tint = (_MainColor.a < 0.0 ? color : vec4(mix(_MainColor.rgb, color.rgb, color.a), _MainColor.a)) * _Color;
    texturePoint = uv;
}

#else

uniform vec4 _OutlineColor = vec4(0, 0, 0, 1);

// Fields where the outline begins and ends, then where the smooth edge begins and ends; all 0 for none.
uniform vec4 _OutlineSmoothMinMax = vec4(0);
uniform vec4 _GlowingColor = vec4(0);
uniform vec4 _GlowingEdges = vec4(0, 0, 0.1, 0.5);

// The share of a pixel that lies inside an edge. Where the field has run out there is nothing, however small the text.
float coverage(float field, float edge, float perPixel) { return clamp((field - edge) / min(perPixel, 2.0 * edge) + 0.5, 0.0, 1.0); }

vec4 under(vec4 top, vec4 straight, float amount) { return top + vec4(straight.rgb, 1) * straight.a * amount * (1.0 - top.a); }

void main()
{
    float field = texture(mainTexture, texturePoint).a;
    float smoothWidth = _OutlineSmoothMinMax.zw == vec2(0.0) ? 0.0 : 0.5 - _OutlineSmoothMinMax.z;
    float perPixel = max(length(vec2(dFdx(field), dFdy(field))) * 1.15, max(smoothWidth, 1e-4));
    pixel = vec4(tint.rgb, 1) * coverage(field, 0.5, perPixel);
#ifdef OUTLINE
    pixel = under(pixel, _OutlineColor, coverage(field, max(_OutlineSmoothMinMax.y, 0.02), perPixel));
#endif
#ifdef GLOW
    float shifted = texture(mainTexture, texturePoint + _GlowingEdges.xy).a;
    float start = max(_GlowingEdges.z, 0.0);
    pixel = under(pixel, _GlowingColor, smoothstep(start, max(_GlowingEdges.w, start + 1e-3), shifted));
#endif
    pixel *= tint.a;
}

#endif
