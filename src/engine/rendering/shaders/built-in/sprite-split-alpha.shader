shader "Sprite/SplitAlpha"
stage transparent
texture _MainTex
texture _AlphaTex
colour _Color 1 1 1 1

pass
fragment
    vec4 fragment() { return texture(_MainTex, uv) * vec4(colour.rgb, colour.a * splitAlpha(_AlphaTex, uv)); }
