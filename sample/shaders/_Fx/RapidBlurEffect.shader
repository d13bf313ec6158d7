// Each pass averages four bilinear reads, _blurSize texels away from the pixel.
shader "Hidden/RapidBlurEffect"
texture _MainTex
float _blurSize 1

// On the diagonals.
pass
fragment
    vec4 fragment()
    {
        vec2 a = _MainTex_texel * _blurSize * 0.7071;
        vec2 b = vec2(a.x, -a.y);
        return (texture(_MainTex, uv + a) + texture(_MainTex, uv - a) + texture(_MainTex, uv + b) + texture(_MainTex, uv - b)) / 4.0;
    }

// On the axes.
pass
fragment
    vec4 fragment()
    {
        vec2 a = vec2(_MainTex_texel.x * _blurSize, 0.0);
        vec2 b = vec2(0.0, _MainTex_texel.y * _blurSize);
        return (texture(_MainTex, uv + a) + texture(_MainTex, uv - a) + texture(_MainTex, uv + b) + texture(_MainTex, uv - b)) / 4.0;
    }
