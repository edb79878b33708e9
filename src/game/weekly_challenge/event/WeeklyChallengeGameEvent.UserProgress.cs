/*
 * Holds the challenge's progress in memory and as one line of text in the event's store. The
 * current record, the store and the key sit together in a shared context, which Init must fill
 * before Load or Save can reach the store. Load and the text form of SetData put a new object in
 * place of Instance, so a reference taken earlier goes stale. Update copies the checkpoint
 * manager's state into the record and saves it at once.
 */
using System.Globalization;

namespace ORVGameEvent.WeeklyChallenge;

public sealed partial class WeeklyChallengeGameEvent
{
    /// <summary>The progress, saved as "checkpoint|progress|season|record|objects-level|index-available-claimed;…".</summary>
    public sealed class UserProgress
    {
        private static readonly StageLocal<Context> Shared = new();

        private int _tempObject;
        private int _tempLevel;

        public static UserProgress Instance => Shared.Value.Record;

        /// <summary>The checkpoint being filled; null when all are full.</summary>
        public int? CurrentCheckPointIndex { get; private set; }

        public int CurrentProgress { get; private set; }

        public int ChallengeConfigIndex { get; set; }

        public int CurrentSeason { get; set; }

        public IReadOnlyList<CheckPointStatus> CheckPointsStatus { get; private set; } = [];

        /// <summary>The objects rolled for a level, kept so that a replay gets as many.</summary>
        public (int ObjectCount, int Level) TempData
        {
            get => (_tempObject, _tempLevel);
            // Negatives become 0 because the minus sign is also the separator: "-1-5" would split
            // into an empty piece, 1 and 5, and be read back as 0 objects for level 1.
            set => (_tempObject, _tempLevel) = (Math.Max(value.ObjectCount, 0), Math.Max(value.Level, 0));
        }

        private static GameEventStore? Store => Shared.Value.Store;

        private static string Key => Shared.Value.Key;

        /// <summary>Null when a piece is missing. A text without checkpoints is an empty record, and a word for a number is 0.</summary>
        public static UserProgress? Parse(string text)
        {
            // For example, "0|3|2|1|5-12|0-1-0;1-0-0" is checkpoint 0 at progress 3, season 2,
            // record 1, 5 objects rolled for level 12, and two checkpoints of which the first is
            // available.
            var parts = text.Split('|');
            if (parts.Length < 5 || parts[4].Split('-') is not [var objects, var level, ..])
            {
                return null;
            }

            if (parts.Length == 5 || parts[5].Length == 0)
            {
                return new UserProgress();
            }

            // A closing semicolon would add an entry of a single piece and make the whole text
            // unreadable, which is why ToString cuts it off.
            var entries = Array.ConvertAll(parts[5].Split(';'), entry => Array.ConvertAll(entry.Split('-'), piece => Number(piece) ?? 0));
            return entries.Any(entry => entry.Length < 3) ? null : new UserProgress
            {
                CurrentCheckPointIndex = Number(parts[0]),
                CurrentProgress = Number(parts[1]) ?? 0,
                CurrentSeason = Number(parts[2]) ?? 0,
                ChallengeConfigIndex = Number(parts[3]) ?? 0,
                TempData = (Number(objects) ?? 0, Number(level) ?? 0),
                CheckPointsStatus = Array.ConvertAll(entries, entry => new CheckPointStatus(entry[0], entry[1] == 1, entry[2] == 1)),
            };

            // Null marks a piece that is no number. The callers turn it into 0, except for the
            // checkpoint index, where an empty piece has to stay null.
            static int? Number(string piece) => int.TryParse(piece, CultureInfo.InvariantCulture, out var number) ? number : null;
        }

        public override string ToString()
        {
            var status = string.Concat(CheckPointsStatus.Select(one => $"{one.Index}-{Bit(one.IsAvailable)}-{Bit(one.IsClaimed)};"));
            var text = FormattableString.Invariant(
                $"{CurrentCheckPointIndex}|{CurrentProgress}|{CurrentSeason}|{ChallengeConfigIndex}|{_tempObject}-{_tempLevel}|{status}");
            // Drops the last semicolon. Without checkpoints it drops the last bar instead, leaving
            // five parts, which Parse reads as an empty record.
            return text[..^1];

            static int Bit(bool value) => value ? 1 : 0;
        }

        /// <summary>
        /// Writes to the shared context and not to this object, so the store and key outlast a
        /// replaced record.
        /// </summary>
        public void Init(ConfigData config, GameEvent gameEvent) =>
            (Shared.Value.Key, Shared.Value.Store) = (config.GetUserProgressDataKey(), gameEvent.Store);

        /// <summary>Replaces <see cref="Instance"/> with the stored record; false when there is none to be read.</summary>
        public bool Load()
        {
            Log.Info("Weekly Challenge - Load User Progress Data");
            // With no store or no text the current record stays as it is; a text that cannot be
            // parsed replaces it with an empty one. Both return false.
            if (Store?.GetString(Key) is not { Length: > 0 } text)
            {
                Log.Info("Weekly Challenge - Load User Progress Data - Data Is Null");
                return false;
            }

            Log.Info($"Weekly Challenge - Load raw data: {text}");
            var read = Parse(text);
            Shared.Value.Record = read ?? new UserProgress();
            Log.Info($"Weekly Challenge - Load User Progress Data - {(read is null ? "Failed" : "Success")}");
            return read is not null;
        }

        public void Save()
        {
            Log.Info("Weekly Challenge - Save User Progress Data");
            Log.Info($"Weekly Challenge save data: {this}");
            // Writes this object's state, so call it on the current Instance. Without a store
            // nothing is written.
            Store?.SetString(Key, ToString());
        }

        /// <summary>
        /// Empties this object and removes the stored text, without replacing Instance.
        /// </summary>
        public void Clear()
        {
            (CurrentCheckPointIndex, CurrentProgress, ChallengeConfigIndex, CurrentSeason) = (null, 0, 0, 0);
            (TempData, CheckPointsStatus) = ((0, 0), []);
            Store?.DeleteKey(Key);
        }

        public void Update(CheckPointManager checkPointManager, int tempObjectCount, int tempLevel)
        {
            // A manager that is not valid is saved like one without a current checkpoint: null
            // index, progress 0 and no statuses.
            var current = checkPointManager.IsValid ? checkPointManager.CurrentCheckPoint : null;
            TempData = (tempObjectCount, tempLevel);
            (CurrentCheckPointIndex, CurrentProgress) = (current?.Index, current?.Progress.Current ?? 0);
            CheckPointsStatus = checkPointManager.IsValid ? checkPointManager.GetListCheckPointStatus() : [];
            Save();
        }

        public void SetData(CheckPointManager checkPointManager, WeeklyChallengeEventConfig? config, int tempObjectCount, int tempLevel)
        {
            (ChallengeConfigIndex, CurrentSeason) = (config?.IndexInList ?? -1, config?.GetCurrentSeason() ?? -1);
            Update(checkPointManager, tempObjectCount, tempLevel);
        }

        public string? GetData()
        {
            if (Store is null)
            {
                return null;
            }

            Log.Info("Weekly Challenge - Get User Progress Data");
            return Store.GetString(Key);
        }

        /// <summary>
        /// Takes a whole saved text, for the record and the store alike; null or empty changes
        /// neither.
        /// </summary>
        public void SetData(string? stringData)
        {
            if (!string.IsNullOrEmpty(stringData))
            {
                Log.Info("Weekly Challenge - Set User Progress Data");
                Shared.Value.Record = Parse(stringData) ?? new UserProgress();
                Store?.SetString(Key, stringData);
            }
        }

        /// <summary>The shared record and where it is kept.</summary>
        private sealed class Context
        {
            public UserProgress Record { get; set; } = new();

            public GameEventStore? Store { get; set; }

            public string Key { get; set; } = "";
        }
    }
}
