namespace Visoralumen.Content.Scenes.LoginRegister;

/// <summary>
/// The four agreement texts the login page shows, fetched from the content host. They are samples
/// that say so: the operator of a real service replaces them with its own reviewed texts.
/// </summary>
public static class AgreementTexts
{
    /// <summary>Where the texts lie under the content host's project folder.</summary>
    public const string Folder = "Visoralumen/HotUpdateResources/TextAsset/";

    private const string SampleNote = "【示例文本】本文是示例，仅用于展示页面效果，不具有法律效力。正式上线前，请由运营方替换为经过审核的正式文本。\n\n";

    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["lumiv_membertxt.txt"] = SampleNote +
            "服务协议（示例）\n\n" +
            "一、服务内容\n本应用为三至十二岁的小朋友提供视觉训练小游戏：在训练中，游戏背后或上方会显示缓慢移动的条纹图案（光栅）。训练不能代替医生的诊断和治疗，请在眼科医生的指导下使用。\n\n" +
            "二、使用建议\n每次训练十到十五分钟为宜，训练之间让眼睛休息，多看看远处。小朋友训练时，请家长陪伴在旁。\n\n" +
            "三、账号\n使用手机号登录。请妥善保管验证码和密码，不要告诉他人。\n\n" +
            "四、服务变更\n我们可能调整游戏和功能，重要变更会在应用内提示。\n\n" +
            "五、联系我们\n如有疑问，可在“我的”页面联系客服。",
        ["lumiv_privacy.txt"] = SampleNote +
            "隐私政策（示例）\n\n" +
            "一、我们收集的信息\n1. 手机号：用于登录和找回密码。\n2. 设备信息：设备型号、系统版本和应用版本，用于排查问题。\n3. 训练记录：所选光栅、游戏成绩，保存在本机，用于下次继续训练。\n\n" +
            "二、我们如何使用\n以上信息只用于提供和改进训练服务，不会出售给任何人。\n\n" +
            "三、儿童信息保护\n本应用面向儿童，账号应由家长注册和管理。我们不会向儿童展示外部广告，也不会收集儿童的照片或位置。\n\n" +
            "四、信息的保存\n登录信息加密保存在本机；退出登录会删除本机保存的全部设置。\n\n" +
            "五、您的权利\n您可以随时退出登录，或在“我的”页面注销账号；注销后，服务器上的账号信息会被删除。",
        ["lumiv_user_agreement.txt"] = SampleNote +
            "用户协议（示例）\n\n" +
            "一、协议的接受\n家长为孩子注册或登录本应用，即表示已阅读并同意本协议和《隐私政策》。\n\n" +
            "二、家长的责任\n请根据孩子的情况安排训练时间，训练中如孩子感到眼睛不适、头晕，请立即停止并咨询医生。\n\n" +
            "三、使用规范\n请勿利用本应用从事违法活动，请勿尝试破坏服务的正常运行。\n\n" +
            "四、知识产权\n应用中的图片、声音和游戏归开发者所有，仅供个人训练使用。\n\n" +
            "五、免责说明\n视觉训练的效果因人而异，本应用不承诺具体的治疗效果。",
        ["lumiv_write_off.txt"] = SampleNote +
            "注销协议（示例）\n\n" +
            "一、注销前请确认\n注销账号后，该手机号的账号信息会从服务器删除，无法恢复。\n\n" +
            "二、注销的影响\n1. 无法再用该账号登录（可用同一手机号重新注册新账号）。\n2. 本机保存的光栅选择、游戏成绩等设置会一并清除。\n\n" +
            "三、如何注销\n在“我的”页面点击“注销账号”，确认后即可完成。\n\n" +
            "四、其他\n注销不影响您依法享有的其他权利。",
    };

    /// <summary>Writes the texts under <paramref name="contentFolder"/>, the folder the content host serves.</summary>
    public static void WriteTo(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in All)
            File.WriteAllText(Path.Combine(folder, name), text);
    }
}
