import { MathJaxMhchemFontExtension } from '@mathjax/mathjax-mhchem-font-extension/js/svg.js';
import { mathjax } from '@mathjax/src/js/mathjax.js';

// The bundler packs every file that this pattern matches; each is evaluated when a formula first needs one of its characters.
const loadRange = (name) => require(`../../../node_modules/@mathjax/mathjax-newcm-font/mjs/svg/dynamic/${name}.js`);

export function installFont(output) {
  mathjax.asyncIsSynchronous = true;
  mathjax.asyncLoad = (file) => loadRange(file.match(/([\w-]+)\.js$/)[1]);
  output.addExtension(MathJaxMhchemFontExtension);
}
