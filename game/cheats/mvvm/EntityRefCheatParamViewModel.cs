using Trn.Reference;

namespace Trn.Cheats.Mvvm;

/// <summary>A design-entity parameter: offers every entity of the declared type unless the parameter declares options.</summary>
public sealed class EntityRefCheatParamViewModel : InputFieldCheatParamViewModel
{
    public EntityRefCheatParamViewModel(ICheatCommand command, int paramIndex, ICheatTypeConverter typeConverter, ICheatPrefs prefs, IReference reference)
        : base(command, paramIndex, typeConverter, prefs)
    {
        SetDefaultOptions(reference.GetAll<EntityRef>().Where(entity => param.type.IsInstanceOfType(entity)));
    }
}
