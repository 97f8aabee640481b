using System.Collections;
using System.Globalization;
using System.Numerics;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>UI helpers.</summary>
    public static class UIUtility
    {
        /// <summary>Seconds before an SMS code may be asked for again.</summary>
        public const int CodeSeconds = 60;

        /// <summary>Replaces the dropdown's options by one option per text, in list order.</summary>
        public static void SetDropdown(Dropdown dropdown, IReadOnlyList<string> texts)
        {
            var options = dropdown.Options;
            options.Clear();
            foreach (var text in texts)
                options.Add(new DropdownOption(text));
            dropdown.Options = options;
            dropdown.RefreshShownValue();
        }

        /// <summary>A sprite over the whole texture, pivot at its centre, default pixels per unit.</summary>
        public static Sprite TextureToSprite(Texture texture) =>
            new(texture, new Engine.Mathematics.Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

        /// <summary>
        /// The SMS-code countdown, resumed once a frame by the caller's component: the button is
        /// disabled and its label counts 60 down to 1 a second apart, then reads "获取验证码" again
        /// and the button takes presses. Stops with the component that runs it.
        /// </summary>
        public static IEnumerator CodeCountdown(Button button, Text? label)
        {
            var count = CodeSeconds;
            button.Interactable = false;
            if (label is not null)
                label.Content = count.ToString(CultureInfo.InvariantCulture);
            while (true)
            {
                yield return Wait.Seconds(1f);
                count--;
                if (count <= 0)
                    break;
                if (label is not null)
                    label.Content = count.ToString(CultureInfo.InvariantCulture);
            }

            if (button.Alive())
                button.Interactable = true;
            if (label.Alive())
                label!.Content = GameConst.Login_GetCode;
        }
    }
}
