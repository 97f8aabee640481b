namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;

/// <summary>The home shell's request and reply records; each request body has exactly these keys.</summary>
public static class HomePageConfig
{
    /// <summary>The home-page reply as its handler reads it; the envelope beside it is the client's.</summary>
    public sealed class HomePageData
    {
        public HomePageResult? data;
    }

    /// <summary>The home record; other members of the reply are ignored.</summary>
    public sealed class HomePageResult
    {
        public long loginTime;

        /// <summary>The user has answered the vision-label questionnaire.</summary>
        public bool visionLabels;

        /// <summary>Address of the customer-service QR picture.</summary>
        public string? customerLinkCode;

        /// <summary>The customer service's messenger contact link.</summary>
        public string? customerLink;

        /// <summary>The Home tab's carousel pictures.</summary>
        public List<HomeBanner>? banners;

        /// <summary>The promotional popups, by the name of the popup object they fill.</summary>
        public List<HomePopup>? popups;
    }

    /// <summary>One carousel picture and the page it opens (none when empty).</summary>
    public sealed class HomeBanner
    {
        public string title = string.Empty;
        public string img = string.Empty;
        public string url = string.Empty;
    }

    /// <summary>One promotional popup's picture and page.</summary>
    public sealed class HomePopup
    {
        public string name = string.Empty;
        public int type;
        public string title = string.Empty;
        public string img = string.Empty;
        public string url = string.Empty;
    }

    public sealed class UserVisionLabelsPlugin
    {
        public string visionLabels = string.Empty;
    }

    public sealed class AddLeaveWordInfoPlugin
    {
        public string content = string.Empty;
    }

    /// <summary>A new password set with a type-2 SMS code.</summary>
    public sealed class ForGetPasswordPlugin
    {
        public string code = string.Empty;
        public string phone = string.Empty;
        public string password = string.Empty;
        public string userType = Visoralumen.App.Scripts.Config.GameConst.UserType;
    }

    /// <summary>An SMS code request; type "2" is a password change.</summary>
    public sealed class SendCodePlugin
    {
        public string phone = string.Empty;
        public string type = "2";
    }

    public sealed class ClickLogPlugin
    {
        public string clickLogInfo = string.Empty;
    }
}
