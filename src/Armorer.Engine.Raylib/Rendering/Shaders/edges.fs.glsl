#version 330
// Smooths the stair steps of geometry edges in a finished frame, in a few texture reads and no
// loops (a software rasteriser pays for every read and runs both sides of a branch across a block
// of pixels). Four reads between the corner pixels and the centre give the local contrast; a
// pixel without enough of it is left alone. Otherwise the luma gradient of the corners gives the
// edge's direction, and the pixel becomes the average of two reads along the edge (fast), or of
// four when that does not overshoot the local range (best: long, shallow edges come out smoother).

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec2 texelSize;

out vec4 finalColor;

const vec3 LumaWeights = vec3(0.299, 0.587, 0.114);
const float EdgeThreshold = 0.125;
const float EdgeThresholdMin = 0.0312;
const float ReduceMul = 1.0 / 8.0;
const float ReduceMin = 1.0 / 128.0;
const float SpanMax = 8.0;

void main()
{
    vec2 uv = fragTexCoord;
    vec3 centre = texture(texture0, uv).rgb;
    vec3 nw = texture(texture0, uv + vec2(-0.5, -0.5) * texelSize).rgb;
    vec3 ne = texture(texture0, uv + vec2(0.5, -0.5) * texelSize).rgb;
    vec3 sw = texture(texture0, uv + vec2(-0.5, 0.5) * texelSize).rgb;
    vec3 se = texture(texture0, uv + vec2(0.5, 0.5) * texelSize).rgb;
    float lM = dot(centre, LumaWeights);
    float lNW = dot(nw, LumaWeights);
    float lNE = dot(ne, LumaWeights);
    float lSW = dot(sw, LumaWeights);
    float lSE = dot(se, LumaWeights);
    float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
    float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
    // Blending leaves partial alpha in the target (smoke over a wall); the frame itself is opaque.
    if (lMax - lMin < max(EdgeThresholdMin, lMax * EdgeThreshold))
    {
        finalColor = vec4(centre, 1.0);
        return;
    }

    vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
    float reduce = max((lNW + lNE + lSW + lSE) * 0.25 * ReduceMul, ReduceMin);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * texelSize;
    vec3 near = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
#ifdef LONG_EDGES
    vec3 far = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
    float lFar = dot(far, LumaWeights);
    finalColor = vec4(lFar < lMin || lFar > lMax ? near : far, 1.0);
#else
    finalColor = vec4(near, 1.0);
#endif
}
