/*
 * Creates the double-reward button without the caller supplying its dependencies.
 */
namespace Trn.Ost.UI.Meta;

public delegate CvaButtonDoubleRewardViewModel CvaButtonDoubleRewardViewModelFactoryDelegate();
