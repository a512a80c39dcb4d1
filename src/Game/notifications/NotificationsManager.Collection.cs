using System.Globalization;

namespace PutAway.Game;

public sealed partial class NotificationsManager
{
    /// <summary>One reminder: the texts it rotates through, its system identifier and its two saved values.</summary>
    public sealed class NotificationInfoSerializableCollection
    {
        public NotificationInfoSerializable[] infoCollection = Array.Empty<NotificationInfoSerializable>();
        public int id;

        public NotificationInfoSerializable[] InfoCollection => infoCollection;
        public int Id => id;

        /// <summary>0: nothing pending; the come-back reminder's fire time; 1 once a pack reminder was scheduled.</summary>
        public SavedValue<int> ShowTime { get; private set; } = null!;

        /// <summary>The entry sent last (or next).</summary>
        public SavedValue<int> LastIndex { get; private set; } = null!;

        public void Init()
        {
            var prefix = string.Format(CultureInfo.InvariantCulture, "push_notification_{0}", id);
            ShowTime = new SavedValue<int>(prefix + "_show_time", 0);
            LastIndex = new SavedValue<int>(prefix + "_last_index", 0);
        }
    }
}
