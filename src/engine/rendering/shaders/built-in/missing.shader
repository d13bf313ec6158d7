// Stands in for a shader that is absent or does not compile.
shader "Engine/Missing"

pass
cull off
fragment
    vec4 fragment() { return vec4(1.0, 0.0, 1.0, 1.0); }
