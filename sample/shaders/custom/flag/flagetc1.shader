shader "Custom/FlagETC1"
stage transparent
batching off
texture _MainTex
texture _AlphaTex

pass
cull off
vertex
    // The vertex colours are left out: those along the pole are transparent.
    void vertex(inout vec3 position) { colour = vec4(lightOn(vec3(0.0, 1.0, 0.0)) * (1.0 + 0.9 * vertexNormal.x), 1.0); }
fragment
    vec4 fragment() { return texture(_MainTex, uv) * vec4(colour.rgb, splitAlpha(_AlphaTex, uv)); }
