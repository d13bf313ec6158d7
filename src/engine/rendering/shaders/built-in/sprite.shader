shader "Sprite"
stage transparent
texture _MainTex
colour _Color 1 1 1 1

pass
fragment
    vec4 fragment() { return texture(_MainTex, uv) * colour; }
