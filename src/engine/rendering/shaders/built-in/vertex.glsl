layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec4 vertexColour;
layout(location = 2) in vec2 vertexUV;
layout(location = 3) in vec3 vertexNormal;
out vec2 uv;
out vec4 colour;

vec3 toWorld(vec3 position) { return (objectToWorld * vec4(position, 1.0)).xyz; }

// A vertex without a normal is lit like flat ground.
vec3 worldNormal()
{
    mat3 axes = mat3(objectToWorld);
    vec3 scaleSquared = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    return normalize(axes * (vertexNormal / (scaleSquared + 1e-12)) + vec3(0.0, 1e-9, 0.0));
}

// The pass's own step: it may change the position, uv and colour, and fill outputs of its own.
void vertex(inout vec3 position);

void main()
{
    vec3 position = vertexPosition;
    uv = vertexUV;
    colour = vertexColour;
#ifdef _MainTex_tiling
    uv = uv * _MainTex_tiling.xy + _MainTex_tiling.zw;
#endif
#ifdef _Color
    colour *= _Color;
#endif
    vertex(position);
    gl_Position = worldToClip * vec4(toWorld(position), 1.0);
#ifdef CLIPPED
    gl_ClipDistance[0] = position.x - clipRectangle.x;
    gl_ClipDistance[1] = position.y - clipRectangle.y;
    gl_ClipDistance[2] = clipRectangle.z - position.x;
    gl_ClipDistance[3] = clipRectangle.w - position.y;
#endif
}
