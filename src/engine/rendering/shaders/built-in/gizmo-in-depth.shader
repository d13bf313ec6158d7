shader "Engine/Gizmo in depth"
stage foreground

pass
fragment
    vec4 fragment() { return colour; }
