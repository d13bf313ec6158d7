shader "Engine/Gizmo"
stage foreground

pass
depth-test always
fragment
    vec4 fragment() { return colour; }
