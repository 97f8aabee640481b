/*
 * Gathers shared strings as compile-time constants, so there is no state to set up and no order of
 * calls to respect. The compiler copies each value into the code that uses it, so a separately
 * built assembly keeps the old text until it is rebuilt. HttpsConfig.Set puts ProjectName between
 * slashes in both content roots, so the name carries no slash itself, and changing it moves both
 * roots.
 */
namespace Visoralumen.App.Scripts.Config;

/// <summary>Preference key names, a few fixed values and the user texts that several pages show.</summary>
public static class GameConst
{
    /// <summary>
    /// Each key's value repeats its constant's name. Changing a value makes entries saved under the
    /// old key unreachable.
    /// </summary>
    public const string MyUserStatement = "MyUserStatement";
    public const string MyUserInfoGameStatic = "MyUserInfoGameStatic";
    public const string MyUserInfoNickName = "MyUserInfoNickName";
    public const string MyUserInfoHeadSprite = "MyUserInfoHeadSprite";
    public const string MyUserRasterSprite = "MyUserRasterSprite";

    /// <summary>The user type sent with the login, registration and password requests.</summary>
    public const string UserType = "0";

    /// <summary>The project folder under both content roots.</summary>
    public const string ProjectName = "Visoralumen";

    public const string Login_Phone = "检测手机号为空！";
    public const string Login_Agreement = "请阅读并同意《用户协议》和《隐私政策》";
    public const string Login_Code = "检测验证码为空！";
    public const string Login_Password = "检测密码为空！";
    /// <summary>
    /// Reports two passwords that differ; Login_Password covers the empty one.
    /// </summary>
    public const string Login_PasswordFalse = "检测密码不一致！";
    public const string Login_PasswordSuccess = "账号密码修改成功！";
    public const string Login_GetCode = "获取验证码";
    public const string Login_SendCode = "发送验证码";

    /// <summary>
    /// Suffixes 0 to 3 name specific types; "don't know" and "none chosen" are separate, unnumbered
    /// texts.
    /// </summary>
    public const string Home_EyeType0 = "近视型弱视";
    public const string Home_EyeType1 = "远视型弱视";
    public const string Home_EyeType2 = "散光型弱视";
    public const string Home_EyeType3 = "屈光参差型弱视";
    public const string Home_DontKnow = "我不知道";
    public const string Home_UnknownType = "未选弱视";

    public const string Home_InstructionTitle0 = "通过黑白红蓝绿条纹背景交替的形式进行强化视觉打扰与刺激，在训练中锻炼视物的清晰度和敏锐度。";
    public const string Home_InstructionTitle1 = "锻炼大脑通过融合由双眼间距不同产生的二维视觉信息和三维景深感的能力，从而改善立体视觉。";
    public const string Home_InstructionTitle2 = "通过多种运动方式锻炼双眼对图像进行融合、扩大融合范围。产生单一视觉感受，改善双眼融合物像功能。";
    public const string Home_InstructionTitle3 = "在不同色彩的干扰下，大脑对被抑制的神经反应或行为进行释放，使抑制神经恢复原有活动。";
    public const string Home_InstructionTitle4 = "通过炫耀旁中心注视型弱视眼的黄斑部以外部视网膜，使之产生抑制，从而促进视力改善。";

    /// <summary>
    /// The suffixes run 0, 1, 3, 4, so they are not a continuous range. The \n breaks a text into
    /// two lines.
    /// </summary>
    public const string Home_TrialClass0 = "领取体验课";
    public const string Home_TrialClass1 = "如若免费领取失败\n联系我的客服帮助";
    public const string Home_TrialClass3 = "如若立即领取失败\n联系我的客服帮助";
    public const string Home_TrialClass4 = "如若添加老师失败\n截图扫描添加微信";

    public const string Home_NickName = "检测设置昵称内容为空！";
    public const string Home_NickNameSuccess = "修改昵称内容成功！";
    public const string Home_HeadSpriteSuccess = "头像修改成功！";
    public const string Home_ReportNull = "检测举报留言内容为空！";
    public const string Home_ReportSuccess = "举报留言成功！";
    public const string Home_UserWriteOffSuccess = "你的账户注销成功！";
    public const string Home_UserVisionLabelsSuccess = "上传弱视类型成功！";

    public const string WebInProgress = "网络无法访问,服务器响应慢";
    /// <summary>
    /// Ends in a colon, leaving room for an address after it.
    /// </summary>
    public const string WebSuccess = "访问成功地址:";
    public const string WebConnectionError = "网络连接无法请求,检测没有移动网络";
    public const string WebProtocolError = "网络协议错误,刷新网络连接";
    public const string WebDataProcessingError = "网络接收数据丢失,截图联系服务老师";
    public const string WebNull = "无网络状态";
}
