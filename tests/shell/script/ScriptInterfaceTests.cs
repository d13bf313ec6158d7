using System.Reflection;
using Orvin.Lua;
using Orvin.Script;

namespace Orvin.Shell.Tests;

/// <summary>Scripts use the exposed classes; each case is a script and what it returns, to three decimals.</summary>
public sealed class ScriptInterfaceTests : IDisposable
{
    private const string Prelude = """
        local H, V = LuaHelper, Engine.Vector3
        local function node(name, parent, class)
          local made = Engine.SceneObject(name)
          local component = class and made:AddComponent(class)
          if parent then made.transform:SetParent(parent.transform, false) end
          return component or made.transform
        end
        local function camera(pitch)
          local made = node("camera", nil, Engine.Camera)
          made:SetPosition(0, 10, -10)
          made:SetLocalEulerAngle(pitch, 0, 0)
          return made
        end
        local function fails(...) return not pcall(...) end
        """;

    private readonly ShellGame _game =
        new(("settings.json", """{ "Key": "AAECAwQFBgcICQoLDA0ODw==", "IV": "AAECAwQFBgcICQoLDA0ODw==" }"""));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("local t = node('a') t.localPosition = V(1, 0, 2) return t:GetLocalPositionEx()", "1 0 2")]
    [InlineData("""
        local s, heard = node('a', nil, Engine.UI.Slider) s.onValueChanged:AddListener(function(v) heard = v end)
        s.value = 0.5
        return heard
        """, "0.5")]
    [InlineData("""
        return (Engine.Quaternion.FromEuler(0, 90, 0) * V.forward).x, V(0, 3, 4).normalised.z, Engine.Colour.red.r
        """, "1 0.8 1")]
    [InlineData("return Engine.MathFunctions.Lerps(0, 10, 1.5), Engine.CoordinateSpace.Self, ErrorCode.TIME_OUT", "15 1 2")]
    [InlineData("""
        return Config.Instance.Init, Config.LuaArch, H.CallLuaFunction, H.GetType, Engine.Collider,
          Tavik.Tween.TavikImplement.VXCancel, Tavik.Tween.TavikImplement.Resume ~= nil,
          Config.LUA_PATCH, Config.APP_CURRENT_VERSION, Config.Instance.config, Config.Instance.NeverSleep
        """, "nil nil nil nil nil nil True nil nil nil nil")]
    [InlineData("""
        local c = camera(0) c.cullingMask = -2^31
        return H.IsCameraCullMask(c, 31), H.IsCameraCullMask(c, 'none')
        """, "True False")]
    [InlineData("""
        local i = node('a', nil, Engine.UI.VXImage)
        return H.IsKindOf(i, Engine.UI.Image), H.GetObjectType(i) == Engine.UI.VXImage
        """, "False True")]
    [InlineData("""
        local t = node('a') H.DestroyImmediate(t.sceneObject)
        return H.IsNull(t), t:IsAlive(), fails(t.SetActive, t, true), fails(H.SetActive, t, true)
        """, "True False True False")]
    public void Scripts_see_the_engine_and_the_shell(string script, string expected) => Check(script, expected);

    [Fact]
    public void Every_listed_type_has_a_class_table_under_its_script_name()
    {
        Type[][] lists = [.. new[] { typeof(BindOrvin), typeof(BindOrvinUI), typeof(BindCustom) }
            .Select(list => list.GetCustomAttributes<ExposeAttribute>().Select(entry => entry.Type).ToArray())];
        Assert.Equal([52, 32, 113], lists.Select(list => list.Length));
        Assert.Equal(197, LuaBindings.Registrations.Length);

        string[] names = [.. lists.SelectMany(list => list).Select(type => LuaBindings.Catalogue[type].Name)];
        Assert.Subset(names.ToHashSet(), new HashSet<string>
        {
            "ListInt", "DictIntStr", "String", "System.DateTime", "Engine.RectTransform", "Engine.UI.LayoutElement",
            "Engine.UI.TavikInput.OnChangeEvent", "Engine.UI.VXEffectSprite", "Engine.UI.TavikBuildScrollRect.BuildScrollRectEvent",
            "RenderBoundary.LineType", "Tavik.Tween.TavikImplement", "Brisko.UI.NText", "ArabicText.ArabicFixer",
            "WorldBattle.NSoldierGroup", "LuaHelper",
        });

        string missing = (string)_game.Lua($$"""
            local missing = {}
            for name in ("{{string.Join(' ', names)}}"):gmatch("%S+") do
              local at = _G
              for part in name:gmatch("[^.]+") do at = type(at) == "table" and rawget(at, part) or nil end
              if type(at) ~= "table" then missing[#missing + 1] = name end
            end
            return table.concat(missing, " ")
            """)[0]!;
        Assert.Equal("", missing);
    }

    [Theory]
    [InlineData("""
        local r = node('R')
        local b = node('B', node('A', r))
        local c = node('C', b)
        return table.concat(c:GetPath(nil)), table.concat(c:GetPath(r)), #c:GetPath(b)
        """, "ABC BC 0")]
    [InlineData("""
        local p = node('p') p:RotateAxisY(90, 0)
        local c = node('c', p) c:SetLocalRotationOne()
        return c:GetEulerAngleY(), c:GetLocalEulerAngleY()
        """, "0 270")]
    [InlineData("""
        local t = node('a') t:SetLocalEulerAngle(10, 20, 30) t:SetLocalEulerAngleZ(90)
        return t:GetLocalEulerAngle()
        """, "10 20 90")]
    [InlineData("""
        local t = node('a')
        return t:AngleYLocalToPos(0, 5, 1), t:AngleYLocalToPos(-1, 0, 0), t:SqrDisToPos(1, 2, 2)
        """, "90 180 9")]
    [InlineData("local t = node('a') return fails(t.SetSizeDelta, t, 1, 2)", "True")]
    [InlineData("""
        local p, a, b = node('p'), node('a'), node('b') p:SetPosition(5, 0, 0) a:SetParentPure(p) b.sceneObject:SetParentEx(p)
        return a.position.x, b.position.x
        """, "0 5")]
    [InlineData("""
        local r = node('r', nil, Engine.RectTransform) r:SetAnchoredPosition(3, 4) r:SetSizeDeltaX(7) r:SetLocalScaleVal(2)
        H.SetParent(r, node('p', nil, Engine.RectTransform))
        return r.localScale.x, r:GetRectWidth(), r:GetAnchoredPosition()
        """, "1 7 3 4")]
    [InlineData("""
        local p, r = node('p', nil, Engine.RectTransform), node('r', nil, Engine.RectTransform) p:SetSizeDelta(30, 40)
        H.UISetParent(r.sceneObject, p)
        return r:GetRectSize()
        """, "30 40")]
    [InlineData("""
        local t = node('t', node('p')) t:SetLocalPositionY(3)
        local c = H.InstantiateLocal(t.sceneObject, nil).transform
        return c.parent, c.localPosition.y
        """, "nil 3")]
    [InlineData("""
        local p = node('p') node('b', node('a', p), Engine.Light)
        return H.FindComponentInChild(p, 'a/b', Engine.Light).name, H.FindComponentInChild(p, 'x', Engine.Light),
          H.GetChildFromName(p.sceneObject, 'b')
        """, "b nil nil")]
    [InlineData("""
        local p = node('p').sceneObject node('a', p, Engine.UI.Image)
        return #H.GetComponentsInChildren(p, 'Engine.UI.Graphic'), H.GetComponents(p, 'Nothing'),
          H.GetComponent(nil, Engine.Light)
        """, "1 nil nil")]
    [InlineData("""
        local p, s = node('p').sceneObject, '' node('a', p) node('b', p) H.ForeachChild(p, function(i, c)
        s = s .. i .. c.name end)
        return s, fails(H.ForeachChild, p, error)
        """, "0a1b True")]
    public void Scene_nodes_are_placed_and_found(string script, string expected) => Check(script, expected);

    [Theory]
    [InlineData("return H.GetAngle(0, 0, 1, 1), H.GetAngle(0, 0, -1, 0), H.NormalizeV3(V(1e-6, 0, 0)).x", "45 180 0")]
    [InlineData("return H.ScreenToWorldPoint(camera(30), 320, 480)", "0 0 7.321")]
    [InlineData("return H.ScreenToWorldPoint(camera(0), 100, 480)", "0 0 0")]
    [InlineData("""
        local c = camera(45) c:SetLocalEulerAngleZ(30)
        return H.GetCameraRayPosition(c, V(1, 2, 3)).z, H.GetCameraRayPosition(camera(0), V.one).x
        """, "8 0")]
    [InlineData("""
        local c = camera(45)
        local p = c:ViewportToWorldPoint(V(-0.39, 0.5, 9))
        return H.IsPosInsideScreen(c, V.zero), H.IsPosInsideScreen(c, p), H.IsPosInsideCameraViewPort(c, p),
          H.IsPointInsideCamera(c, p)
        """, "False True True False")]
    [InlineData("""
        local p = node('p').sceneObject
        local i = node('i', p, Engine.UI.Image).sceneObject H.SetLayer(p, 32) H.SetLayer(p, 'UI')
        return p.layer, i.layer
        """, "0 5")]
    [InlineData("""
        local s = node('s', nil, Engine.ParticleSystem)
        s.emissionRate, s.startDelay, s.startLifetime, s.duration = 0, 0.5, 2, 9
        return H.GetEffectDuration(s.sceneObject), H.GetEffectDuration(node('a').sceneObject)
        """, "2.5 -1")]
    [InlineData("""
        local r = node('r', nil, Engine.MeshRenderer)
        local shared = Engine.Material(Engine.Material.defaultLit)
        r.sharedMaterial = shared H.SetMaterialColor(r.sceneObject, 0, 1, 0, 1) H.SetMaterialAlpha(r.sceneObject, 0.5)
        return r.material.colour.r, r.material.colour.a, shared.colour.r
        """, "0 0.5 1")]
    [InlineData("""
        node('box', nil, Engine.BoxCollider):SetPosition(0, 0, 0)
        local hit = H.Raycast(camera(45):ScreenPointToRay(Engine.Vector2(320, 481)))
        return hit.transform.name
        """, "box")]
    [InlineData("""
        local ui = Config.Instance.MainUI
        local r = node('r', Config.Instance.MainUIRoot, Engine.RectTransform) r:SetAnchoredPosition(100, 50)
        local a, b = H.ScreenPointToCanvasLocalPosition(480, 720, ui), r:TransformToCanvasLocalPosition(ui)
        return a.x, a.y, math.floor(b.x + 0.5), math.floor(b.y + 0.5)
        """, "160 240 100 50")]
    [InlineData("""
        local t = node('t', nil, Engine.UI.TextGraphic) t:SetFontColor(0.25, 0.5, 0.75, 0.8)
        local before = t.colour.a t:SetGraphicAlpha(0.5)
        return t.colour.r, t.colour.g, t.colour.b, before, t.colour.a
        """, "0.25 0.5 0.75 0.8 0.5")]
    public void Geometry_and_rendering_give_known_answers(string script, string expected) => Check(script, expected);

    [Theory]
    [InlineData("""
        return H.StringSub('abcdef', 0, 3), H.StringSub('abcdef', 2, 4), H.StringSub('abcdef', 1, 3), H.FormatAbbr('')
        """, "abc abcdef bcd ()")]
    [InlineData("""
        return #H.EncryptBytes('\0\255'), H.DecryptBytes(H.EncryptBytes('\0\255')) == '\0\255', H.DecryptBytes('x'),
          H.EncryptBytes(nil)
        """, "16 True nil nil")]
    [InlineData("local b = H.GetByteArray('abc') b[0] = 65 return H.GetUTF8String(b), #b, b[1]", "Abc 3 98")]
    [InlineData("""
        local d = Config.CACHE_PATH .. '/new' H.SaveTextToFile('a', d .. '/b/c.TXT')
        return H.GetAllFiles(d, '.txt').Count, H.IsFileExist(d), H.GetFileMd5(d .. '/b/c.TXT') == H.GetDataMd5('a')
        """, "1 False True")]
    public void Bytes_text_and_files_cross_whole(string script, string expected) => Check(script, expected);

    [Fact]
    public void Posts_answer_their_callbacks_also_when_they_fail()
    {
        using var server =
            new LoopbackServer(request => new ServerReply(request.Target == "/bad" ? 500 : 200, "re:" + request.Text));
        _game.Lua($"""
            replies = ""
            local function note(text, failure) replies = replies .. text .. (failure and "!" or ".") end
            local form = LuaHelper.CreateWWWForm()
            form:AddField("n", 5)
            LuaHelper.RequestHttpPostForm("{server.Address}/form", form, function(text)
              note(text)
              LuaHelper.RequestHttpJson("{server.Address}/bad", "é", note)
            end)
            """);
        _game.StepUntil(() => _game.Lua("return replies") is [string replies] && replies.EndsWith('!'));
        Assert.Equal(["re:n=5.re:é!"], _game.Lua("return replies"));
    }

    [Fact]
    public void A_script_hears_each_tween_that_runs_to_its_end_and_reads_its_record()
    {
        _game.Lua("""
            heard = ''
            local T = Engine.Tweening
            T.Tweens.completed:AddListener(function(e)
              heard = heard .. e.action .. ' ' .. (e.target and e.target.name or 'none') .. ' ' .. tostring(e.id > 0) .. '; '
            end)
            T.Tweens.Move(Engine.SceneObject('mover'), Engine.Vector3.one, 0.1)
            T.Tweens.DelayedCall(0.2, function() end)
            """);

        _game.StepSeconds(0.5f);

        Assert.Equal(["1 mover true; 10 none true; "], _game.Lua("return heard"));
    }

    private void Check(string script, string expected) => Assert.Equal(expected, string.Join(' ', _game.Lua($"{Prelude} {script}")
        .Select(value => value is double number ? (Math.Round(number, 3) + 0).ToString() : value?.ToString() ?? "nil")));
}
