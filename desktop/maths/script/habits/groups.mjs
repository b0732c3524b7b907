/** For patterns: an argument in braces, whose content is captured and may hold two more levels of them. */
export const GROUP = String.raw`\s*\{((?:[^{}]|\{(?:[^{}]|\{[^{}]*\})*\})*)\}`;

/** Matches one of the commands (`a|b`) with that many arguments, passing over its options in square brackets. */
export const command = (names, argumentCount) =>
  new RegExp(String.raw`\\(?:${names})(?:\[[^\]]*\])?${GROUP.repeat(argumentCount)}`, 'g');
