namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>The page about the graphics device.</summary>
    public sealed class GraphicsInfoWindow : ScrollWindowBase
    {
        public static string GetShaderLevelString(int level) => $"Shader Model {level / 10}.{level % 10}";

        protected override void OnDrawScrollableWindow()
        {
            // A run without a window has a stand-in, whose limits say nothing about the machine.
            GraphicsInformation? device = Graphics.Information is { Features: not null } real ? real : null;
            using GuiScope section = BeginSection("<b>显卡信息</b>");

            // The driver gives names, but no numbers, for the card and its vendor.
            DrawItem("显卡ID:", null);
            DrawItem("显卡名称:", device?.Name);
            DrawItem("显卡供应唯一ID:", null);
            DrawItem("显卡供应商:", device?.Vendor);
            DrawItem("显卡型号:", Graphics.Information.Kind);
            DrawItem("显卡版本号:", device?.Version);
            DrawItem("显存大小:", device?.MemoryMegabytes is { } megabytes ? $"{megabytes} MB" : null);

            // The engine draws on the main thread.
            DrawItem("支持多线程渲染:", false);
            DrawItem("支持Shader级别:", device is null ? null : GetShaderLevelString(device.ShaderLevel));
            DrawFeature("NPOT支持:", GraphicsFeatures.AnyTextureSize);
            DrawItem("最大贴图大小:", device?.MaxTextureSize);
            DrawFeature("支持复制贴图:", GraphicsFeatures.TextureCopies);
            DrawItem("支持渲染目标数量:", device?.RenderTargetCount);
            DrawFeature("支持稀疏纹理:", GraphicsFeatures.SparseTextures);
            DrawFeature("支持3D贴图:", GraphicsFeatures.VolumeTextures);
            DrawFeature("支持2D贴图组:", GraphicsFeatures.TextureArrays);
            DrawFeature("支持阴影:", GraphicsFeatures.ShadowComparison);
            DrawFeature("支持阴影深度:", GraphicsFeatures.DepthSampling);
            DrawFeature("支持渲染到立方图:", GraphicsFeatures.CubeTargets);
            DrawFeature("支持电脑着色:", GraphicsFeatures.ComputeShaders);
            DrawFeature("支持实例:", GraphicsFeatures.Instancing);
            DrawItem("支持离屏特效:", device?.SupportsImageEffects);
            DrawFeature("支持立方图贴图组:", GraphicsFeatures.CubeArrays);

            // The engine has neither of these, on any device.
            DrawItem("支持运动向量:", false);
            DrawItem("支持逆转深度缓冲(ZBuff):", false);
        }

        private static void DrawFeature(string title, GraphicsFeatures feature) =>
            DrawItem(title, Graphics.Information.Features?.HasFlag(feature));
    }
}
