/*
 * Level statuses; ProgressionTracker starts from None, the default, which lets any status follow.
 */
namespace WexelSDK;

public enum LevelEvent { None, Start, Fail, Complete, Pause }
