/*
 * The device kind; shaderLevels gives IPhone4 the cheaper shading.
 */
namespace Brumhall.Game;

public enum TzPlatformDetail { IPad2, IPad3, IPad4, IPadMini, IPhone4, IPhone4S, IPhone5, IPhoneUnknown, IPadUnknown, Android, Unknown, IPhone5S }
