#version 330
// Smooths the stair steps of geometry edges in a finished frame. Each pixel on a luma edge finds
// the edge's direction, walks along it both ways to its ends (SEARCH_STEPS samples a side, each
// further than the last) and blends towards the neighbour across the edge by how near an end it is;
// pixels inside a one-pixel speck blend by the local contrast instead.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec2 texelSize;

out vec4 finalColor;

const float EdgeThreshold = 0.125;
const float EdgeThresholdMin = 0.0312;
const float SubpixelQuality = 0.75;

float Luma(vec3 c) { return sqrt(dot(c, vec3(0.299, 0.587, 0.114))); }

float LumaAt(vec2 uv) { return Luma(texture(texture0, uv).rgb); }

float StepScale(int i)
{
#if SEARCH_STEPS > 5
    const float scales[12] = float[12](1.0, 1.0, 1.0, 1.0, 1.0, 1.5, 2.0, 2.0, 2.0, 2.0, 4.0, 8.0);
#else
    const float scales[5] = float[5](1.0, 1.5, 2.0, 4.0, 8.0);
#endif
    return scales[i];
}

void main()
{
    vec2 uv = fragTexCoord;
    vec4 centre = texture(texture0, uv);
    float lM = Luma(centre.rgb);
    float lS = Luma(textureOffset(texture0, uv, ivec2(0, -1)).rgb);
    float lN = Luma(textureOffset(texture0, uv, ivec2(0, 1)).rgb);
    float lW = Luma(textureOffset(texture0, uv, ivec2(-1, 0)).rgb);
    float lE = Luma(textureOffset(texture0, uv, ivec2(1, 0)).rgb);
    float lMin = min(lM, min(min(lS, lN), min(lW, lE)));
    float lMax = max(lM, max(max(lS, lN), max(lW, lE)));
    float range = lMax - lMin;
    if (range < max(EdgeThresholdMin, lMax * EdgeThreshold))
    {
        // Blending leaves partial alpha in the target (smoke over a wall); the frame itself is opaque.
        finalColor = vec4(centre.rgb, 1.0);
        return;
    }

    float lSW = Luma(textureOffset(texture0, uv, ivec2(-1, -1)).rgb);
    float lNE = Luma(textureOffset(texture0, uv, ivec2(1, 1)).rgb);
    float lNW = Luma(textureOffset(texture0, uv, ivec2(-1, 1)).rgb);
    float lSE = Luma(textureOffset(texture0, uv, ivec2(1, -1)).rgb);
    float lSN = lS + lN;
    float lWE = lW + lE;
    float lWCorners = lSW + lNW;
    float lSCorners = lSW + lSE;
    float lECorners = lSE + lNE;
    float lNCorners = lNW + lNE;

    float edgeHorizontal = abs(-2.0 * lW + lWCorners) + abs(-2.0 * lM + lSN) * 2.0 + abs(-2.0 * lE + lECorners);
    float edgeVertical = abs(-2.0 * lN + lNCorners) + abs(-2.0 * lM + lWE) * 2.0 + abs(-2.0 * lS + lSCorners);
    bool horizontal = edgeHorizontal >= edgeVertical;

    float l1 = horizontal ? lS : lW;
    float l2 = horizontal ? lN : lE;
    float gradient1 = l1 - lM;
    float gradient2 = l2 - lM;
    bool steepest1 = abs(gradient1) >= abs(gradient2);
    float gradientScaled = 0.25 * max(abs(gradient1), abs(gradient2));
    float stepLength = horizontal ? texelSize.y : texelSize.x;
    float localAverage;
    if (steepest1)
    {
        stepLength = -stepLength;
        localAverage = 0.5 * (l1 + lM);
    }
    else
    {
        localAverage = 0.5 * (l2 + lM);
    }

    vec2 edgeUv = uv;
    if (horizontal)
        edgeUv.y += stepLength * 0.5;
    else
        edgeUv.x += stepLength * 0.5;

    vec2 offset = horizontal ? vec2(texelSize.x, 0.0) : vec2(0.0, texelSize.y);
    vec2 uv1 = edgeUv - offset;
    vec2 uv2 = edgeUv + offset;
    float end1 = LumaAt(uv1) - localAverage;
    float end2 = LumaAt(uv2) - localAverage;
    bool reached1 = abs(end1) >= gradientScaled;
    bool reached2 = abs(end2) >= gradientScaled;
    for (int i = 0; i < SEARCH_STEPS && !(reached1 && reached2); i++)
    {
        if (!reached1)
        {
            uv1 -= offset * StepScale(i);
            end1 = LumaAt(uv1) - localAverage;
            reached1 = abs(end1) >= gradientScaled;
        }

        if (!reached2)
        {
            uv2 += offset * StepScale(i);
            end2 = LumaAt(uv2) - localAverage;
            reached2 = abs(end2) >= gradientScaled;
        }
    }

    float distance1 = horizontal ? uv.x - uv1.x : uv.y - uv1.y;
    float distance2 = horizontal ? uv2.x - uv.x : uv2.y - uv.y;
    bool nearer1 = distance1 < distance2;
    float nearest = min(distance1, distance2);
    float pixelOffset = 0.5 - nearest / (distance1 + distance2);
    bool centreDarker = lM < localAverage;
    bool endsTheOtherWay = ((nearer1 ? end1 : end2) < 0.0) != centreDarker;
    float edgeOffset = endsTheOtherWay ? pixelOffset : 0.0;

    float average = (2.0 * (lSN + lWE) + lWCorners + lECorners) / 12.0;
    float speck = clamp(abs(average - lM) / range, 0.0, 1.0);
    float speckCurve = (-2.0 * speck + 3.0) * speck * speck;
    float finalOffset = max(edgeOffset, speckCurve * speckCurve * SubpixelQuality);

    vec2 finalUv = uv;
    if (horizontal)
        finalUv.y += finalOffset * stepLength;
    else
        finalUv.x += finalOffset * stepLength;
    finalColor = vec4(texture(texture0, finalUv).rgb, 1.0);
}
