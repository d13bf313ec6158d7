shader "Engine/Copy"
texture _MainTex

pass
fragment
    vec4 fragment() { return texture(_MainTex, uv); }
