/*
 * Holds one current record, changes it from four buttons and rewrites the texts after each change.
 * Example passes Show and Data to the storage object as the ways to put a record in and take the
 * edited one out. Edits stay in memory; nothing here saves them.
 */
using System.Globalization;

namespace PutAway.Game;

/// <summary>Shows the demonstration record and edits it with a few buttons.</summary>
public sealed class PlayerView : Component
{
    public UiText healthText = null!;
    public UiText armorText = null!;
    public UiText moneyText = null!;
    public UiText achievementsText = null!;
    public UiButton damageButton = null!;
    public UiButton healButton = null!;
    public UiButton earnButton = null!;
    public UiButton achievementButton = null!;

    private PlayerData _data = new();

    /// <summary>The record as edited on screen.</summary>
    public PlayerData Data => _data;

    protected override void OnCreated()
    {
        damageButton.onClick.AddListener(Damage);
        healButton.onClick.AddListener(Heal);
        earnButton.onClick.AddListener(Earn);
        achievementButton.onClick.AddListener(AddAchievement);
        Refresh();
    }

    /// <summary>
    /// Keeps the reference without copying, so later button presses change the very object passed
    /// in.
    /// </summary>
    public void Show(PlayerData data)
    {
        _data = data;
        Refresh();
    }

    public void Damage()
    {
        // Armor does not absorb the hit; both values drop independently and stop at zero. From 100
        // health and 50 armor, ten hits empty both.
        _data.Armor = Math.Max(0f, _data.Armor - 5f);
        _data.Health = Math.Max(0f, _data.Health - 10f);
        Refresh();
    }

    public void Heal()
    {
        // The cap applies to the result: 95 becomes 100, and a record holding 120 would drop to
        // 100.
        _data.Health = Math.Min(100f, _data.Health + 10f);
        Refresh();
    }

    public void Earn()
    {
        _data.Money += 10;
        Refresh();
    }

    public void AddAchievement()
    {
        // Numbered from the current count, so a list of two gains "Achievement 3".
        _data.Achievements.Add("Achievement " + (_data.Achievements.Count + 1).ToString(CultureInfo.InvariantCulture));
        Refresh();
    }

    private void Refresh()
    {
        healthText.Text = string.Create(CultureInfo.InvariantCulture, $"Health: {_data.Health:0.#}");
        armorText.Text = string.Create(CultureInfo.InvariantCulture, $"Armor: {_data.Armor:0.#}");
        moneyText.Text = string.Create(CultureInfo.InvariantCulture, $"Money: {_data.Money}");
        achievementsText.Text = "Achievements: " + (_data.Achievements.Count == 0 ? "none" : string.Join(", ", _data.Achievements));
    }
}
