// What French course notes take for granted: the usual preamble, and the commands of packages that MathJax lacks.
const define = (names, body) => Object.fromEntries(names.split(' ').map((name) => [name, body(name)]));

const OPERATORS = 'ch sh th tg cotan argch argsh argth Arccos Arcsin Arctan pgcd ppcm Card card Ker Vect rg tr Tr Id grad rot';

export const MACROS = {
  ...define('N Z Q R C K', (name) => `\\mathbb{${name}}`),
  ...define(OPERATORS, (name) => `\\operatorname{${name}}`),
  ...define('mathds mathbbm', () => '\\mathbb'),
  ...define('nicefrac sfrac', () => ['{}^{#1}\\!/_{#2}', 2]),
  ...define('degres textdegree', () => '{}^\\circ'),
  ...define('permil textperthousand', () => '\\text{‰}'),
  ...define('up textsuperscript', () => ['{}^{\\text{#1}}', 1]),
  // Every package is loaded already, and the page spaces its own lines.
  ...define('require vspace', () => ['', 1]),
  bm: '\\boldsymbol',
  cline: ['\\hline', 1],
  ensuremath: ['{#1}', 1],
  euro: '\\text{€}',
  ier: '\\up{er}',
  ieme: '\\up{e}',
  llbracket: '\\mathopen{⟦}',
  rrbracket: '\\mathclose{⟧}',
  og: '\\text{«~}',
  fg: '\\text{~»}',
  textsc: '\\text',
  vv: '\\overrightarrow',
  wideparen: '\\overparen',
};
