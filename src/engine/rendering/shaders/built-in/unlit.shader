shader "Unlit"
texture _MainTex
colour _Color 1 1 1 1

pass
fragment
    vec4 fragment() { return vec4(texture(_MainTex, uv).rgb * colour.rgb, 1.0); }
