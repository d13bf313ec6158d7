/*
 * Lists the machine's figures in one titled box, one DrawItem row each. The base class calls the
 * draw method inside its scroll view, so the values are read again at each draw and nothing is
 * kept here.
 */
namespace Tavik.Quillon.Console;

public partial class QvnConsoleWindow
{
    /// <summary>The page about the machine.</summary>
    public sealed class SystemInfoWindow : ScrollWindowBase
    {
        protected override void OnDrawScrollableWindow()
        {
            using GuiScope section = BeginSection("<b>系统信息</b>");
            DrawItem("设备uid:", SystemInformation.DeviceIdentifier);
            DrawItem("设备名:", SystemInformation.DeviceName);
            DrawItem("设备型号:", SystemInformation.DeviceType);
            DrawItem("设备模型:", SystemInformation.DeviceModel);
            DrawItem("处理器类型:", SystemInformation.ProcessorType);
            DrawItem("处理器数量:", SystemInformation.ProcessorCount);
            // A frequency that is not above zero counts as unknown, so 0 is drawn as not available
            // and not as "0 MHz".
            DrawItem("处理器主频:", SystemInformation.ProcessorFrequency is > 0 and int frequency ? $"{frequency} MHz" : null);
            DrawItem("内存大小:", $"{SystemInformation.MemorySize} MB");
            DrawItem("操作系统系列:", SystemInformation.OperatingSystemFamily);
            DrawItem("操作系统:", SystemInformation.OperatingSystem);
            DrawItem("支持音频:", SystemInformation.SupportsAudio);
            DrawItem("支持定位:", SystemInformation.SupportsLocation);
            DrawItem("支持加速度:", SystemInformation.SupportsAccelerometer);
            DrawItem("支持陀螺仪:", SystemInformation.SupportsGyroscope);
            DrawItem("支持触摸震动:", SystemInformation.SupportsVibration);
        }
    }
}
