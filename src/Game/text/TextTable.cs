namespace SizzleStreet.Game;

/// <summary>
/// Every text a player can see, in Chinese and in English, one row each. A number inside a text is written
/// {0}, {1}… in both. Add a row wherever you add a text; the text tests name any text a screen shows without one.
/// </summary>
public static class TextTable
{
    public static readonly (string Zh, string En)[] Rows =
    {
        // ---- settings ----
        ("设置", "Settings"),
        ("音乐音量", "Music volume"),
        ("音效音量", "Effects volume"),
        ("声音", "Sound"),
        ("全屏 (F11)", "Full screen (F11)"),
        ("语言", "Language"),
        ("减少动态效果", "Reduced motion"),
        ("火候标记", "Cooking marks"),
        ("按键提示 (按住Tab)", "Key hints (hold Tab)"),
        ("开", "On"),
        ("关", "Off"),
        ("关闭", "Close"),
        ("中文", "中文"),
        ("English", "English"),
    };
}
