using Platform.Engine;

namespace Trn.QualitySettings;

/// <summary>The designers' hardware map: option lists in priority order, each giving a tier when all its options hold.</summary>
public sealed class HardwareMap
{
    [SerializeField]
    private OptionList[] _optionLists = [null!];

    public HardwareMap()
    {
    }

    public HardwareMap(params OptionList[] optionLists)
    {
        _optionLists = optionLists;
    }

    public int listsCount => _optionLists.Length;

    public OptionList GetList(int index) => _optionLists[index];

    /// <summary>The tests of one tier; an empty list holds for every device.</summary>
    public sealed class OptionList
    {
        [SerializeField]
        private int _similarOptionsCount = 0;

        [SerializeField]
        private Option[] _options = [default];

        [SerializeField]
        private int _resultingTier;

        public OptionList()
        {
        }

        public OptionList(int resultingTier, params Option[] options)
        {
            _resultingTier = resultingTier;
            _options = options;
        }

        public int optionsCount => _options.Length;

        /// <summary>Editor data; the evaluation does not read it.</summary>
        public int similarOptionsCount => _similarOptionsCount;

        public int resultingTier => _resultingTier;

        public Option GetOption(int index) => _options[index];
    }

    /// <summary>One test of the device: its kind, a text and a number parameter.</summary>
    public struct Option
    {
        public OptionType optionType;
        public string s;
        public int i;

        public Option(OptionType optionType, string s = "", int i = 0)
        {
            this.optionType = optionType;
            this.s = s;
            this.i = i;
        }
    }

    public enum OptionType
    {
        NotAssigned = 0,
        GpuVendorIs = 1,
        GpuContains = 2,
        GpuRegexp = 3,
        DeviceModelIs = 4,
        CpuCountGreaterThan = 5,
        MemoryGreaterThan = 6,
        SocIs = 7,
    }
}
