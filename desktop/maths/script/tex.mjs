/*
 * Configures MathJax's TeX reader and rewrites source text for it. The imports without names run
 * for their side effect: each registers the package that PACKAGES then switches on by name, so a
 * new package needs both. Once a formula is parsed, a post filter adjusts its tree for line
 * breaking.
 */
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
import { rewriteEnvironments } from './habits/environments.mjs';
import { MACROS } from './habits/macros.mjs';
import { mendTyping } from './habits/typing.mjs';
import { expandUnits } from './habits/units.mjs';
import { breakBetweenFactors, chooseBreaks, loosenRow, unpinTables } from './reflow.mjs';

/** The colour name under which an undefined macro comes out; the page paints it in its warning colour. */
export const UNKNOWN_MACRO = 'unknown-macro';

const PACKAGES = [
  'base', 'ams', 'mathtools', 'mhchem', 'color', 'cancel', 'boldsymbol', 'newcommand', 'textmacros', 'upgreek', 'gensymb',
  'noundefined', 'configmacros',
];

export function createTex() {
  const tex = new TeX({
    packages: PACKAGES,
    macros: MACROS,
    noundefined: { color: UNKNOWN_MACRO },
    // Rethrowing makes a TeX error end the conversion, where MathJax would otherwise set an error
    // node in the tree. Undefined macros don't come here, as noundefined colours them instead.
    formatError: (_, error) => { throw error; },
  });
  tex.postFilters.add(({ data }) => {
    const row = data.root.childNodes[0];
    unpinTables(data.root);
    loosenRow(row);
    breakBetweenFactors(row);
    chooseBreaks(row);
  });
  return tex;
}

/**
 * Runs from the inside out: environments, then units, then typing, each on the text the last one
 * returned.
 */
export const prepareSource = (source) => mendTyping(expandUnits(rewriteEnvironments(source)));
