using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The flag chooser on the garage's flag: a flag button shows its design, an owned flag is chosen at
/// once ("CountFlag"), any other costs <see cref="Price"/> once and is then owned for every car. Flag 0
/// is free. The no-flag button hides the flag here and on the trailer in the levels ("NoFlag").
/// </summary>
public class Customization : Behaviour
{
    /// <summary>The price of a flag.</summary>
    public const int Price = 500;

    /// <summary>The garage's flag object.</summary>
    public GameObject? flag;
    /// <summary>The garage flag's renderer.</summary>
    public MeshRenderer? flagMaterial;
    /// <summary>The flag buy button.</summary>
    public GameObject? buyButton;
    /// <summary>Shown when the cash is below the price.</summary>
    public GameObject? notEnoughPanel;
    /// <summary>The designs by flag index.</summary>
    public Material[] allFlags = [];
    /// <summary>"CountFlag" as read at the first frame.</summary>
    public int initialFlag;
    /// <summary>The flag chosen last with <see cref="SelectMaterial"/>.</summary>
    public int purchasedTexture;
    /// <summary>The cash label refreshed after a purchase.</summary>
    public Text? menuCash;

    private PreferencesStore Prefs => World.Preferences;

    /// <summary>The owned key of a flag: "TexturePurchased" + flag index.</summary>
    public static string OwnedKey(int flagIndex) => "TexturePurchased" + flagIndex.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        purchasedTexture = 0;
        Prefs.SetInt(OwnedKey(0), 1);
        initialFlag = Prefs.GetInt(PrefKeys.CountFlag);
        SetFlagTexture(initialFlag);
    }

    /// <summary>Shows a design on the garage flag; an owned one becomes the chosen flag at once.</summary>
    public void SetFlagTexture(int setFlag)
    {
        if ((uint)setFlag >= (uint)allFlags.Length)
        {
            World.Log.Warning($"Flags: there is no flag {setFlag} among the {allFlags.Length} designs; the flag stays as it is.");
            return;
        }
        if (flagMaterial != null) flagMaterial.Material = allFlags[setFlag];
        if (Prefs.GetInt(OwnedKey(setFlag)) == 1)
        {
            buyButton?.SetActive(false);
            Prefs.SetInt(PrefKeys.CountFlag, setFlag);
        }
        else
        {
            buyButton?.SetActive(true);
        }
    }

    /// <summary>A flag button: shows the garage flag with that design.</summary>
    public void SelectMaterial(int index)
    {
        Prefs.SetInt(PrefKeys.NoFlag, 0);
        purchasedTexture = index;
        if (flag != null && !flag.ActiveInHierarchy) flag.SetActive(true);
        SetFlagTexture(index);
    }

    /// <summary>The no-flag button: hides the flag here and on the trailer from the next level on.</summary>
    public void NoFlag()
    {
        flag?.SetActive(false);
        Prefs.SetInt(PrefKeys.NoFlag, 1);
    }

    /// <summary>Leaves the flag choice, showing the chosen flag again.</summary>
    public void BackButton()
    {
        int chosen = Prefs.GetInt(PrefKeys.CountFlag);
        if (Prefs.GetInt(OwnedKey(chosen)) == 1)
        {
            SetFlagTexture(chosen);
        }
        else
        {
            SetFlagTexture(initialFlag);
            Prefs.SetInt(PrefKeys.CountFlag, initialFlag);
        }
    }

    /// <summary>Buys the flag shown, or shows the notice when the cash is short.</summary>
    public void UnlockMaterial()
    {
        int cash = Prefs.GetInt(PrefKeys.PocketCash);
        if (cash < Price)
        {
            notEnoughPanel?.SetActive(true);
            return;
        }
        Prefs.SetInt(PrefKeys.CountFlag, purchasedTexture);
        Prefs.SetInt(OwnedKey(purchasedTexture), 1);
        buyButton?.SetActive(false);
        int left = cash - Price;
        Prefs.SetInt(PrefKeys.PocketCash, left);
        if (menuCash != null) menuCash.Content = left.ToString(CultureInfo.InvariantCulture);
    }
}
