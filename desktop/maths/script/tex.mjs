import { TeX } from '@mathjax/src/js/input/tex.js';
import '@mathjax/src/js/input/tex/ams/AmsConfiguration.js';
import '@mathjax/src/js/input/tex/boldsymbol/BoldsymbolConfiguration.js';
import '@mathjax/src/js/input/tex/cancel/CancelConfiguration.js';
import '@mathjax/src/js/input/tex/color/ColorConfiguration.js';
import '@mathjax/src/js/input/tex/configmacros/ConfigMacrosConfiguration.js';
import '@mathjax/src/js/input/tex/gensymb/GensymbConfiguration.js';
import '@mathjax/src/js/input/tex/mathtools/MathtoolsConfiguration.js';
import '@mathjax/src/js/input/tex/mhchem/MhchemConfiguration.js';
import '@mathjax/src/js/input/tex/newcommand/NewcommandConfiguration.js';
import '@mathjax/src/js/input/tex/noundefined/NoUndefinedConfiguration.js';
import '@mathjax/src/js/input/tex/textmacros/TextMacrosConfiguration.js';
import '@mathjax/src/js/input/tex/upgreek/UpgreekConfiguration.js';
import { chooseBreaks, loosenRow, unpinTables } from './reflow.mjs';

/** The colour name under which an undefined macro comes out; the page paints it in its warning colour. */
export const UNKNOWN_MACRO = 'unknown-macro';

const PACKAGES = [
  'base', 'ams', 'mathtools', 'mhchem', 'color', 'cancel', 'boldsymbol', 'newcommand', 'textmacros', 'upgreek', 'gensymb',
  'noundefined', 'configmacros',
];

// What French course notes take for granted. Every package is loaded already, so asking for one does nothing.
const MACROS = {
  require: ['', 1],
  N: '\\mathbb{N}',
  Z: '\\mathbb{Z}',
  Q: '\\mathbb{Q}',
  R: '\\mathbb{R}',
  C: '\\mathbb{C}',
  K: '\\mathbb{K}',
  llbracket: '\\mathopen{⟦}',
  rrbracket: '\\mathclose{⟧}',
  euro: '\\text{€}',
};

// One comma between two runs of digits, unless they read as a pair, an interval or part of a longer list.
const DECIMAL_COMMA = /(?<![\d.,[\](]|\\\{)(\d+),(?=\d+(?!\d|[,.]\d))/g;
// Nobody comments a quiz formula, but many write "50 %".
const PERCENT_SIGN = /(?<!\\)%(?!\n)/g;

export function createTex() {
  const tex = new TeX({
    packages: PACKAGES,
    macros: MACROS,
    noundefined: { color: UNKNOWN_MACRO },
    formatError: (_, error) => { throw error; },
  });
  tex.postFilters.add(({ data }) => {
    const row = data.root.childNodes[0];
    unpinTables(data.root);
    loosenRow(row);
    chooseBreaks(row);
  });
  return tex;
}

export function prepareSource(source) {
  const escaped = source.replace(PERCENT_SIGN, '\\%');
  return /\\(ce|pu|color|textcolor|definecolor)\b/.test(source) ? escaped : escaped.replace(DECIMAL_COMMA, '$1{,}');
}
