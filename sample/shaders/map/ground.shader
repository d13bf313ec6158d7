shader "Map/Ground"
batching off
texture _MainTex    // one tile's cover: grass in red, rock in green, broad patches in blue
texture _Shades     // the grain of sand, grass and rock, one in each channel
texture _Water
colour _Glint 1 1 1 1    // of foam and ripples; the alpha is the ripples' strength
float _Pallor 0         // how much of its colour the land loses, as it does in moonlight

pass
vertex
    out vec4 cover;    // grass, rock, patches; depth of water
    out vec4 grainAndRipples;
    const float waterLevel = -0.2;

    void vertex(inout vec3 position)
    {
        float depth = waterLevel - position.y;
        cover = vec4(textureLod(_MainTex, uv, 0.0).rgb, depth);
        position.y = max(position.y, waterLevel);

        vec3 world = toWorld(position);
        vec2 swell = 0.025 * sin(time * 1.1 + world.zx * 1.3);
        grainAndRipples = vec4(uv * 5.0, uv * 8.0 + swell + fract(time * 0.012));
        vec3 normal = mix(worldNormal(), vec3(0.0, 1.0, 0.0), smoothstep(-0.1, 0.05, depth));
        colour = vec4(lightOn(normal * 0.55 + vec3(0.0, 0.45, 0.0)), towardsLight.y - dot(normal, towardsLight));

        // Pushed away along the line of sight, the ground looks the same but never cuts into the pictures that stand on it.
        position += 0.5 * (world - eye);
    }
fragment
    in vec4 cover;
    in vec4 grainAndRipples;

    vec4 fragment()
    {
        vec3 shade = texture(_Shades, grainAndRipples.xy).rgb;
        vec3 sand = mix(vec3(0.80, 0.59, 0.33), vec3(1.0, 0.87, 0.60), shade.r * 0.7 + cover.b * 0.4);

        // The colour's alpha says how far the slope is turned from the sun. A dune's shadow begins sharply, and is warm.
        sand *= mix(vec3(1.0), vec3(0.94, 0.83, 0.76), clamp((colour.a + shade.r * 0.1 - 0.14) * 14.0, 0.0, 1.0));
        vec3 grass = mix(vec3(0.26, 0.47, 0.17), vec3(0.76, 0.82, 0.34), shade.g * 0.6 + cover.b * 0.8 - cover.r * 0.3 + 0.05);
        vec3 rock = mix(vec3(0.49, 0.33, 0.21), vec3(0.90, 0.72, 0.50), shade.b);
        vec3 land = mix(sand, rock, clamp((cover.g + shade.b - 0.85) * 2.5, 0.0, 1.0) * min(cover.g * 8.0, 1.0));
        land = mix(land, grass, clamp((cover.r + shade.g - 0.78) * 2.6, 0.0, 1.0) * min(cover.r * 8.0, 1.0));
        land = mix(land, grey(land), _Pallor);

        float depth = cover.a;
        if (depth > -0.06)
        {
            vec3 ripples = textureLod(_Water, grainAndRipples.zw, 0.0).rgb;
            vec3 water = mix(ripples * 0.8 + vec3(0.2, 0.28, 0.18), ripples * vec3(0.6, 0.8, 0.95), min(depth * 1.4, 1.0));
            float foam = clamp(1.0 - abs(depth - 0.03 - 0.015 * sin(time * 1.5)) * 28.0 + ripples.r, 0.0, 1.0);
            land = mix(land * (1.0 - min(depth + 0.06, 0.06) * 2.5), water, clamp(depth * 7.0, 0.0, 1.0));
            land += _Glint.rgb * (foam * 0.3 + max(ripples.r - 0.2, 0.0) * clamp(depth * 3.0, 0.0, _Glint.a));
        }

        return vec4(land * colour.rgb, 1.0);
    }
