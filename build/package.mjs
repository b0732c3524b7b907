// Gathers the third-party files that the game ships into artifacts/packaged, and lists the packages they come from.
import { cpSync, readFileSync, rmSync, writeFileSync } from 'node:fs';
import { buildSync } from 'esbuild';

const OUTPUT = 'artifacts/packaged';
const SOURCE_LIST = 'artifacts/packaged.sources';

// The main family, then its fallbacks in order.
const FONTS = [
  ['nunito', 'Nunito', { Regular: '600SemiBold', Italic: '600SemiBold_Italic', Bold: '800ExtraBold', BoldItalic: '800ExtraBold_Italic' }],
  ['noto-sans', 'NotoSans', { Regular: '400Regular', Bold: '700Bold' }],
  ['noto-sans-math', 'NotoSansMath', { Regular: '400Regular' }],
];

// Code has a family of its own, which falls back on the ones above.
const MONOSPACE = ['roboto-mono', 'RobotoMono', { Regular: '500Medium', Bold: '700Bold' }];

const sources = [];

function copy(source, target) {
  sources.push(source);
  cpSync(source, target);
}

function copyFonts() {
  const families = FONTS.map(([module, family, styles]) => Object.fromEntries(Object.entries(styles).map(([role, style]) => {
    const file = `${family}_${style}.ttf`;
    copy(`node_modules/@expo-google-fonts/${module}/${style}/${file}`, `${OUTPUT}/fonts/${file}`);
    return [role, `fonts/${file}`];
  })));
  writeFileSync(`${OUTPUT}/fonts/families.json`, JSON.stringify(families));
}

function copyMonospaceFont() {
  const [module, family, styles] = MONOSPACE;
  const files = Object.fromEntries(Object.entries(styles).map(([role, style]) => {
    const file = `${family}_${style}.ttf`;
    copy(`node_modules/@expo-google-fonts/${module}/${style}/${file}`, `${OUTPUT}/fonts/${file}`);
    return [role, `fonts/${file}`];
  }));
  writeFileSync(`${OUTPUT}/fonts/monospace.json`, JSON.stringify(files));
}

// Icons.cs is the one list of the icons in use.
function copyIcons() {
  const source = readFileSync('authoring/kit/Icons.cs', 'utf8');
  for (const [, weight, name] of source.matchAll(/\b(Fill|Bold)\("([a-z0-9-]+)"\)/g)) {
    const file = `${name}-${weight.toLowerCase()}.svg`;
    copy(`node_modules/@phosphor-icons/core/assets/${weight.toLowerCase()}/${file}`, `${OUTPUT}/icons/${file}`);
  }
}

function bundleMaths() {
  const { metafile } = buildSync({
    entryPoints: ['desktop/maths/script/main.mjs'],
    outfile: `${OUTPUT}/MathJax/typesetter.js`,
    bundle: true,
    minify: true,
    globalName: 'typesetter',
    logLevel: 'error',
    metafile: true,
  });
  sources.push(...Object.keys(metafile.inputs));
}

function listPackages() {
  const folders = sources.flatMap(source => source.match(/^.*node_modules\/(@[^/]+\/)?[^/]+/)?.[0] ?? []);
  writeFileSync(SOURCE_LIST, [...new Set(folders)].join('\n'));
}

rmSync(OUTPUT, { recursive: true, force: true });
copyFonts();
copyMonospaceFont();
copyIcons();
bundleMaths();
listPackages();
