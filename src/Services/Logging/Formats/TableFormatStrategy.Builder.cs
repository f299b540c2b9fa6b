namespace Vuvizivavu.IO;

public sealed partial class TableFormatStrategy
{
    /// <summary>Chooses what the table shows and where it goes; by default, to the in-process console.</summary>
    public sealed class Builder
    {
        /// <summary>How many callers are shown.</summary>
        public int MethodCount { get; private set; } = 2;

        /// <summary>How many of the nearest callers are skipped.</summary>
        public int MethodOffset { get; private set; }

        public bool ShowThreadInfo { get; private set; } = true;

        public string Tag { get; private set; } = IO.Log.DefaultTag;

        public ILogStrategy? Strategy { get; private set; }

        public Builder SetMethodCount(int count) => With(() => MethodCount = count);

        public Builder SetMethodOffset(int offset) => With(() => MethodOffset = offset);

        public Builder SetShowThreadInfo(bool show) => With(() => ShowThreadInfo = show);

        public Builder SetTag(string tag) => With(() => Tag = tag);

        public Builder SetLogStrategy(ILogStrategy? strategy) => With(() => Strategy = strategy);

        public TableFormatStrategy Build() => new(this);

        private Builder With(Action change)
        {
            change();
            return this;
        }
    }
}
